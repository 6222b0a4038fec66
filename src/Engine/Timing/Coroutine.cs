using System.Collections;

namespace Pinworks.Engine;

/// <summary>A routine started by <see cref="Behaviour.StartCoroutine"/>: an iterator stepped once
/// per frame in the frame loop's routine step, waiting on what it yields. Yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitWhile"/>, another iterator (run inside this one), a <see cref="Coroutine"/> or a
/// <see cref="Tween"/> (waits until it ends). Main thread only.</summary>
public sealed class Coroutine
{
    enum Wait { NextFrame, GameTime, RealTime, Until, While, Routine, Tween }

    readonly Stack<IEnumerator> _stack = new();
    Wait _wait;
    float _resumeAt;
    Func<bool>? _condition;
    Coroutine? _awaited;
    Tween? _awaitedTween;
    int _lastStepFrame = -1;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        _stack.Push(routine);
    }

    /// <summary>The behaviour that runs it; the routine dies with it.</summary>
    public Behaviour Owner { get; }
    /// <summary>The iterator it was started with.</summary>
    public IEnumerator Routine { get; }
    /// <summary>Ran to its end, was stopped, threw, or lost its behaviour.</summary>
    public bool IsDone { get; private set; }

    internal static Coroutine Finished(Behaviour owner, IEnumerator routine) => new(owner, routine) { IsDone = true };

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _condition = null;
        _awaited = null;
        _awaitedTween = null;
        Owner.RunningRoutines--;
    }

    /// <summary>The frame step: resumes the routine when what it waits on is over.</summary>
    internal void Tick()
    {
        if (IsDone || _lastStepFrame == Time.FrameCount) return;
        if (Owner.IsDestroyed || !Owner.SceneObject.ActiveInHierarchy) { Stop(); return; }
        if (!Ready()) return;
        Step();
    }

    bool Ready()
    {
        switch (_wait)
        {
            case Wait.NextFrame: return true;
            case Wait.GameTime: return Time.GameTime >= _resumeAt;
            case Wait.RealTime: return Time.RealTime >= _resumeAt;
            case Wait.Until: return Check(true);
            case Wait.While: return Check(false);
            case Wait.Routine: return _awaited!.IsDone;
            case Wait.Tween: return !_awaitedTween!.IsActive || _awaitedTween.IsComplete;
            default: return true;
        }
    }

    bool Check(bool resumeWhen)
    {
        try { return _condition!() == resumeWhen; }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    /// <summary>Runs the routine up to its next yield (nested iterators included).</summary>
    internal void Step()
    {
        _lastStepFrame = Time.FrameCount;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(e); return; }
            if (IsDone) return; // stopped by its own step
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            if (Await(top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes on at once (a nested iterator).</summary>
    bool Await(object? value)
    {
        _condition = null;
        _awaited = null;
        _awaitedTween = null;
        // A small margin keeps float rounding from costing a whole extra frame.
        const float Margin = 1e-5f;
        switch (value)
        {
            case null: _wait = Wait.NextFrame; return true;
            case WaitForSeconds w: _wait = Wait.GameTime; _resumeAt = Time.GameTime + w.Seconds - Margin; return true;
            case WaitForSecondsRealtime w: _wait = Wait.RealTime; _resumeAt = Time.RealTime + w.Seconds - Margin; return true;
            case WaitUntil w: _wait = Wait.Until; _condition = w.Condition; return true;
            case WaitWhile w: _wait = Wait.While; _condition = w.Condition; return true;
            case Coroutine c: _wait = Wait.Routine; _awaited = c; return true;
            case Tween t: _wait = Wait.Tween; _awaitedTween = t; return true;
            case IEnumerator nested: _stack.Push(nested); return false;
            default: _wait = Wait.NextFrame; return true;
        }
    }

    void Fail(Exception e)
    {
        var where = Owner.IsDestroyed ? Owner.GetType().Name : $"{Owner.GetType().Name} on \"{Owner.Transform.HierarchyPath}\"";
        Log.Error($"routine of {where} threw and was stopped: {e}");
        Stop();
    }
}
