using System.Collections;

namespace Pinworks.Engine;

public abstract partial class Behaviour
{
    internal int RunningRoutines;

    /// <summary>Starts a routine and runs it up to its first yield at once. It is stepped each frame
    /// after Update and dies when this behaviour is destroyed or its object becomes inactive (not when
    /// the behaviour is only disabled). An inactive object cannot start one. Main thread.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warn($"routine of {GetType().Name} on \"{Transform.HierarchyPath}\" not started: the object is inactive or destroyed");
            return Coroutine.Finished(this, routine);
        }
        var c = new Coroutine(this, routine);
        RunningRoutines++;
        Coroutines.Add(c);
        c.Step();
        return c;
    }

    /// <summary>Stops a routine started by this behaviour (nothing if it already ended).</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    /// <summary>Stops the routine started with this iterator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine != null) Coroutines.Stop(this, routine);
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    // Routines end the moment their object goes inactive, so a quick off-and-on does not keep them.
    internal override void OnActivationChanged(bool live)
    {
        base.OnActivationChanged(live);
        if (!live) StopAllCoroutines();
    }
}
