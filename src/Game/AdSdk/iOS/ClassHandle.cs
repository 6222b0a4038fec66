namespace OrvoSDK.iOS;

/// <summary>The one process-wide handle of a bridge class whose native callbacks carry no object: the
/// newest object made by the class's factory takes it over; releasing an object's own handle clears
/// the process-wide one only when it is still that object's.</summary>
/// <remarks>Any thread.</remarks>
internal sealed class ClassHandle<T> where T : class
{
    IntPtr _current;

    public IntPtr Current => Interlocked.CompareExchange(ref _current, IntPtr.Zero, IntPtr.Zero);

    /// <summary>Makes a handle for <paramref name="target"/> and makes it the process-wide one.</summary>
    public IntPtr TakeOver(T target)
    {
        var handle = Utils.PinHandle(target);
        Interlocked.Exchange(ref _current, handle);
        return handle;
    }

    /// <summary>Releases <paramref name="own"/> (once; later calls do nothing).</summary>
    public void Release(ref IntPtr own)
    {
        var handle = Interlocked.Exchange(ref own, IntPtr.Zero);
        if (handle == IntPtr.Zero) return;
        Interlocked.CompareExchange(ref _current, IntPtr.Zero, handle);
        Utils.ReleaseHandle(handle);
    }

    /// <summary>The live object the process-wide handle names, or null.</summary>
    public T? Resolve() => Utils.Resolve<T>(Current);
}
