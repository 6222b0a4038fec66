using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Runs actions handed over from other threads (the ad SDK's callback threads) on the main
/// thread, in the order they were handed over, during the next frame's update.</summary>
/// <remarks>The dispatcher is a scene object that survives scene loads, created by <see cref="Init"/>.
/// Until then, and after it is destroyed, handed-over actions are dropped. The queue is the one
/// locked structure: enqueue and dequeue hold the same lock; the actions run outside it.</remarks>
public sealed class ThreadUtil : Behaviour
{
    static readonly object QueueLock = new();

    /// <summary>The dispatcher, or null before <see cref="Init"/> (main thread writes, any thread reads).</summary>
    public static ThreadUtil? instance;

    /// <summary>Actions waiting for the main thread, oldest first (guarded by the queue lock).</summary>
    public Queue<Action> action_list = new();

    /// <summary>Main thread: creates the dispatcher once; later calls do nothing.</summary>
    public static void Init()
    {
        if (instance != null) return;
        var go = new SceneObject("ThreadUtil");
        SceneManager.ActiveScene.AddRoot(go);
        EngineObject.DontDestroyOnLoad(go);
        var util = go.AddComponent<ThreadUtil>();
        lock (QueueLock)
        {
            util.action_list = new Queue<Action>();
            instance = util;
        }
    }

    /// <summary>Any thread: queues <paramref name="action"/> for the main thread; dropped when there
    /// is no dispatcher yet.</summary>
    public static void RunOnMainThread(Action action)
    {
        lock (QueueLock)
        {
            var util = instance;
            if (util == null) return;
            util.action_list.Enqueue(action);
        }
    }

    /// <summary>Main thread, every frame: runs every queued action, including the ones queued
    /// while draining.</summary>
    protected override void Update()
    {
        while (true)
        {
            Action next;
            lock (QueueLock)
            {
                if (action_list.Count == 0) return;
                next = action_list.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception e)
            {
                // One failing callback must not stall the callbacks queued behind it.
                Log.Error($"ThreadUtil: a main-thread action threw {e.GetType().Name}: {e.Message}");
            }
        }
    }

    protected override void OnDestroy()
    {
        lock (QueueLock)
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}
