using Pinworks.Engine;

namespace Pinworks.Desktop;

/// <summary>One card the overlay shows, with its own clock (real time since it appeared).</summary>
sealed class OverlayCard
{
    public OverlayCard(OverlayHandle handle, OverlayRequest request, Action<int> onClosed)
    {
        Handle = handle; Request = request; OnClosed = onClosed;
    }

    public OverlayHandle Handle { get; }
    public OverlayRequest Request { get; }
    public Action<int> OnClosed { get; }
    public float Age;
    /// <summary>Index of the button under the pointer's press (−1 none), for the pressed look.</summary>
    public int PressedButton = -1;

    public bool IsBlocking => DesktopOverlayHost.IsBlockingKind(Request.Kind);

    /// <summary>Video length, at least one second.</summary>
    public float VideoSeconds => MathF.Max(1, Request.Seconds);

    public bool VideoFinished => Request.Kind == OverlayKind.Video && Age >= VideoSeconds;

    /// <summary>When the close button appears: videos after a short grace (closing before the end
    /// forfeits the reward), interstitials after their seconds (or two).</summary>
    public bool CanClose => Request.Kind switch
    {
        OverlayKind.Video => Age >= MathF.Min(3f, VideoSeconds),
        OverlayKind.Interstitial => Age >= (Request.Seconds > 0 ? Request.Seconds : 2f),
        _ => true,
    };
}
