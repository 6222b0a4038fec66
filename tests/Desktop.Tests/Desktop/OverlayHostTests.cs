/*
 * Steps the overlay host through time and pointer input by hand, so that cards open, run out and
 * close without a window or real waiting. A test shows a request, advances it with Frames, clicks,
 * and then reads the results its callback put in the closed list. Video answers 1 when watched and
 * 0 when cut short, and a dialog answers with the zero-based index of its button.
 */
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Desktop.Tests;

/// <summary>The overlay's rules, driven frame by frame with a pointer (no window needed).</summary>
public class OverlayHostTests
{
    const int W = 540, H = 960;
    /// <summary>
    /// The middle of the close button, 40 pixels in from the top right corner: (500, 40).
    /// </summary>
    static readonly Vector2 Close = new(W - 40, 40);
    readonly DesktopOverlayHost _host = new();
    readonly List<int> _closed = new();

    /// <summary>
    /// Passes time in steps of 0.1 s with the pointer up. The length is rounded up to whole steps,
    /// and Frames(0.1f) is exactly one update.
    /// </summary>
    void Frames(float seconds) { for (float t = 0; t < seconds; t += 0.1f) _host.Update(0.1f, Vector2.Zero, false, false, W, H); }

    bool Click(Vector2 p)
    {
        var a = _host.Update(0.016f, p, true, false, W, H);
        var b = _host.Update(0.016f, p, false, true, W, H);
        return a || b;
    }

    [Fact]
    public void Video_WatchedToTheEnd_ClosesWith1()
    {
        _host.Show(new OverlayRequest(OverlayKind.Video, "Reward", Seconds: 5), _closed.Add);
        Assert.True(_host.IsBlocking);
        Frames(5.2f);
        Assert.True(Click(Close));
        Assert.Equal(new[] { 1 }, _closed);
        Assert.False(_host.IsBlocking);
    }

    [Fact]
    public void Video_ClosedEarly_Gives0_ButNotBeforeTheCloseButtonShows()
    {
        _host.Show(new OverlayRequest(OverlayKind.Video, "Reward", Seconds: 15), _closed.Add);
        // After 1 s the click on the close button does nothing. About 3 s later it works, but with
        // 4 of 15 s watched the answer is 0.
        Frames(1);
        Click(Close);
        Assert.Empty(_closed);
        Frames(3);
        Click(Close);
        Assert.Equal(new[] { 0 }, _closed);
    }

    [Fact]
    public void Dialog_ReportsTheButtonPressed()
    {
        _host.Show(new OverlayRequest(OverlayKind.Dialog, "Privacy", "We use data for ads.", Buttons: new[] { "Later", "Agree" }), _closed.Add);
        _host.Update(0, Vector2.Zero, false, false, W, H);
        // The panel is centred: 300 tall, buttons along its bottom; the second sits right of centre.
        Assert.True(Click(new Vector2(W / 2f + 100, H / 2f + 150 - 48)));
        Assert.Equal(new[] { 1 }, _closed);
    }

    [Fact]
    public void Banner_DoesNotBlock_AndHideRemovesIt_WithoutCallback()
    {
        var h = _host.Show(new OverlayRequest(OverlayKind.Banner, "Banner"), _closed.Add);
        _host.Update(0, Vector2.Zero, false, false, W, H);
        Assert.False(_host.IsBlocking);
        Assert.False(Click(new Vector2(270, 300)));   // the game keeps the pointer above the strip
        Assert.True(Click(new Vector2(270, H - 30)));  // the strip's own clicks stay in the ad
        _host.Hide(h);
        _host.Update(0, Vector2.Zero, false, false, W, H);
        Assert.Empty(_closed);
    }

    [Fact]
    public async Task Show_FromAnotherThread_AppearsOnTheNextUpdate_CallbackOnTheUpdatingThread()
    {
        int callbackThread = -1;
        // The card blocks as soon as Show returns, before any update. No await follows this one,
        // so the updates and the final comparison share one thread.
        await Task.Run(() => _host.Show(new OverlayRequest(OverlayKind.Interstitial, "Ad", Seconds: 1), _ => callbackThread = Environment.CurrentManagedThreadId));
        Assert.True(_host.IsBlocking);
        Frames(1.2f);
        Click(Close);
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
    }

    [Fact]
    public void FailingCallback_IsLogged_AndTheCardStillCloses()
    {
        using var log = Log.Captured();
        // The exception must not escape from Update, or the Click below would throw and fail the
        // test.
        _host.Show(new OverlayRequest(OverlayKind.Dialog, "Oops", Buttons: new[] { "OK" }), _ => throw new InvalidOperationException("boom"));
        _host.Update(0, Vector2.Zero, false, false, W, H);
        // A single button sits in the middle of the panel's width, here at (270, 582).
        Click(new Vector2(W / 2f, H / 2f + 150 - 48));
        Assert.False(_host.IsBlocking);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Theory]
    [InlineData(OverlayKind.Video, 6f, 1)]
    [InlineData(OverlayKind.Interstitial, 3f, 0)]
    public void AutoAnswer_Headless_ClosesAfterTheCardsTime(OverlayKind kind, float seconds, int expected)
    {
        _host.AutoAnswer = true;
        _host.Show(new OverlayRequest(kind, "Ad", Seconds: seconds), _closed.Add);
        // For the 6 s video this stops near 5.5 s with no answer yet; the next second passes the
        // end, and the card closes without a click.
        Frames(seconds - 0.5f);
        Assert.Empty(_closed);
        Frames(1f);
        Assert.Equal(new[] { expected }, _closed);
    }

    [Fact]
    public void AutoAnswer_Dialog_TakesTheLastButton()
    {
        _host.AutoAnswer = true;
        _host.Show(new OverlayRequest(OverlayKind.Dialog, "Consent", Buttons: new[] { "No", "Later", "Agree" }), _closed.Add);
        Frames(0.1f);
        // Index 2 is the last of the three buttons, reached after a single update.
        Assert.Equal(new[] { 2 }, _closed);
    }
}
