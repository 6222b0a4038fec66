namespace Pinworks.Engine;

/// <summary>Engine-internal queue of actions posted from worker threads, drained by the frame loop
/// on the main thread (asynchronous loads use it).</summary>
public static class MainThreadQueue
{
    static readonly Queue<Action> Queue = new();

    /// <summary>Any thread.</summary>
    public static void Post(Action action)
    {
        lock (Queue) Queue.Enqueue(action);
    }

    /// <summary>Main thread: runs everything queued, including what the actions queue themselves.</summary>
    internal static void Drain()
    {
        while (true)
        {
            Action a;
            lock (Queue)
            {
                if (Queue.Count == 0) return;
                a = Queue.Dequeue();
            }
            try { a(); }
            catch (Exception e) { Log.Error($"main-thread action threw: {e}"); }
        }
    }
}
