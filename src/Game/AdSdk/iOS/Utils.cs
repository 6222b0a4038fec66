using System.Runtime.InteropServices;

namespace OrvoSDK.iOS;

/// <summary>What the iOS bridge needs to be called back by native code that holds no objects: plain
/// function pointers to static callbacks, and handles that name a bridge object.</summary>
/// <remarks>Any thread. A handle resolves only while it is live and only to an object of the asked
/// class: a handle that was released, or that never was one of ours, resolves to nothing, even when
/// the runtime has reused its slot for another object.</remarks>
public static class Utils
{
    static readonly List<Delegate> KeptAlive = new();
    static readonly HashSet<IntPtr> Live = new();

    /// <summary>A function pointer the native side may call for <paramref name="callback"/>; the
    /// delegate is kept alive for the life of the process.</summary>
    public static IntPtr DelegateToPtr(Delegate callback)
    {
        lock (KeptAlive)
        {
            if (!KeptAlive.Contains(callback)) KeptAlive.Add(callback);
        }
        return Marshal.GetFunctionPointerForDelegate(callback);
    }

    /// <summary>A new handle for <paramref name="target"/>. It does not keep the object alive: an object
    /// the game dropped is finalised and releases its handle.</summary>
    public static IntPtr PinHandle(object target)
    {
        var ptr = GCHandle.ToIntPtr(GCHandle.Alloc(target, GCHandleType.Weak));
        lock (Live) Live.Add(ptr);
        return ptr;
    }

    /// <summary>Releases a handle made by <see cref="PinHandle"/>; nothing for one that is not live.</summary>
    public static void ReleaseHandle(IntPtr ptr)
    {
        lock (Live)
        {
            if (!Live.Remove(ptr)) return;
            GCHandle.FromIntPtr(ptr).Free();
        }
    }

    /// <summary>The object a live handle names, when it is a <typeparamref name="T"/>; otherwise null.</summary>
    public static T? Resolve<T>(IntPtr ptr) where T : class
    {
        lock (Live)
        {
            if (ptr == IntPtr.Zero || !Live.Contains(ptr)) return null;
            return GCHandle.FromIntPtr(ptr).Target as T;
        }
    }

    /// <summary>How many handles are live now (to find leaks).</summary>
    public static int LiveHandles
    {
        get { lock (Live) return Live.Count; }
    }
}
