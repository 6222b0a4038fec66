namespace Pinworks.Engine;

/// <summary>Every running routine, stepped once per frame after Update. Main thread only.</summary>
internal static class Coroutines
{
    static readonly List<Coroutine> Running = new(64);

    public static int Count => Running.Count;

    public static void Add(Coroutine c) => Running.Add(c);

    /// <summary>Steps the routines running when the step began; routines started meanwhile wait for the next frame.</summary>
    public static void Update()
    {
        int n = Running.Count;
        for (int i = 0; i < n && i < Running.Count; i++) Running[i].Tick();
        Running.RemoveAll(static c => c.IsDone);
    }

    public static void StopAll(Behaviour owner)
    {
        if (owner.RunningRoutines <= 0) return;
        foreach (var c in Running)
            if (ReferenceEquals(c.Owner, owner)) c.Stop();
    }

    public static void Stop(Behaviour owner, System.Collections.IEnumerator routine)
    {
        foreach (var c in Running)
            if (ReferenceEquals(c.Owner, owner) && ReferenceEquals(c.Routine, routine)) c.Stop();
    }

    /// <summary>Drops every routine (tests and tools).</summary>
    public static void Reset()
    {
        foreach (var c in Running) c.Stop();
        Running.Clear();
    }
}
