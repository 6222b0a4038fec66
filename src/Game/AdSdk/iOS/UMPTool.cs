using System.Runtime.InteropServices;
using Pinworks.Engine;

namespace OrvoSDK.iOS;

/// <summary>The iOS consent client: its completion callback finds the newest tool made by
/// <see cref="GetUMPTool"/> through the process-wide handle.</summary>
/// <remarks>Events on the thread the native side calls on (or the caller's, for <see cref="SetUMPAlertEnable"/>).</remarks>
public sealed class UMPTool : IUMPTool, IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OrvoUMPConfigurateCompletion();

    static readonly ClassHandle<UMPTool> Handle = new();
    static readonly IntPtr CompletionPtr = Utils.DelegateToPtr(new OrvoUMPConfigurateCompletion(OrvoOnUMPConfigurateCompletion));

    IntPtr _handle;

    UMPTool() { }

    public static IntPtr UMPToolPtr => Handle.Current;

    public static UMPTool GetUMPTool()
    {
        var tool = new UMPTool();
        tool._handle = Handle.TakeOver(tool);
        Native.Call("OrvoUMPSetCallback", CompletionPtr);
        return tool;
    }

    public event IUMPConfigurateCompletion? OnUMPConfigurateCompletion;

    public void SetUMPAlertEnable(bool enable, string testDeviceID)
    {
        Log.Info("SetUMPAlertEnable enable:" + enable + ",testDeviceID:" + testDeviceID);
        var h = OnUMPConfigurateCompletion;
        h?.Invoke();
    }

    public void Dispose()
    {
        Handle.Release(ref _handle);
        GC.SuppressFinalize(this);
    }

    ~UMPTool() => Handle.Release(ref _handle);

    public static void OrvoOnUMPConfigurateCompletion() { var h = Handle.Resolve()?.OnUMPConfigurateCompletion; h?.Invoke(); }
}
