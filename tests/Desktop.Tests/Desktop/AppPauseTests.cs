using Pinworks.Engine;

namespace Pinworks.Desktop.Tests;

/// <summary>What the host reports to the game as the app going away: a full-window card (an ad or
/// a dialog, another app's screen on a phone) pauses it until the card closes; a banner does not.</summary>
public class AppPauseTests
{
    [Theory]
    [InlineData(OverlayKind.Video, true)]
    [InlineData(OverlayKind.Interstitial, true)]
    [InlineData(OverlayKind.Dialog, true)]
    [InlineData(OverlayKind.Banner, false)]
    public void ACard_pausesTheAppWhileItIsOnScreen_headless(OverlayKind kind, bool pauses)
    {
        var seen = new List<bool>();
        void Heard(bool paused) => seen.Add(paused);
        Application.ApplicationPause += Heard;
        try
        {
            // Headless cards answer by themselves: a 1 s video after its length, the others soon after.
            using var host = new DesktopHost(new DesktopOptions { Headless = true, Frames = 600 }, AppContext.BaseDirectory);
            int closedAtFrame = -1;
            host.Overlay.Show(new OverlayRequest(kind, "Card", Seconds: 1, Buttons: kind == OverlayKind.Dialog ? ["OK"] : null),
                _ => closedAtFrame = host.FrameCount);
            host.Run(new GameLoop());

            Assert.Equal(pauses ? [true, false] : Array.Empty<bool>(), seen);
            Assert.False(Application.IsPaused);
            if (pauses) Assert.InRange(closedAtFrame, 0, 599);
        }
        finally
        {
            Application.ApplicationPause -= Heard;
            Application.ReportPause(false);
            Overlay.Host = null;
        }
    }
}
