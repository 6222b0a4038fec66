namespace Pinworks.Engine;

/// <summary>What kind of card the overlay shows.</summary>
public enum OverlayKind { Video, Interstitial, Banner, Dialog, Audio }

/// <summary>A request to show something above the game and the menus (an ad, a consent dialog).</summary>
/// <param name="Kind">the kind of card</param>
/// <param name="Title">heading text</param>
/// <param name="Body">body text</param>
/// <param name="Seconds">video length (countdown) for <see cref="OverlayKind.Video"/>, the spot's length for
/// <see cref="OverlayKind.Audio"/>; 0 otherwise</param>
/// <param name="Buttons">labels of dialog buttons (Dialog only)</param>
/// <param name="OnClick">called on the host's thread when the player clicks the card's picture
/// (Audio only: the card is a small strip that stays open while the game goes on)</param>
public sealed record OverlayRequest(OverlayKind Kind, string Title, string Body = "", float Seconds = 0, IReadOnlyList<string>? Buttons = null,
    Action? OnClick = null);

/// <summary>The layer above the game where ads and dialogs appear. The desktop backend draws it;
/// tests use a scripted one. Methods may be called from any thread; callbacks arrive on the
/// thread of the host (the main thread in the desktop app).</summary>
public interface IOverlayHost
{
    /// <summary>Shows a card. <paramref name="onClosed"/> gets the index of the button pressed
    /// (dialogs), 1 when a video was watched to its end and then closed, 0 when closed early
    /// (videos and interstitials).</summary>
    OverlayHandle Show(OverlayRequest request, Action<int> onClosed);

    /// <summary>Removes a card (a banner hide, an SDK that cancels).</summary>
    void Hide(OverlayHandle handle);

    /// <summary>True while any full-window card is shown; the pointer goes to it, not to the game.</summary>
    bool IsBlocking { get; }
}

/// <summary>Identifies one shown card.</summary>
public readonly record struct OverlayHandle(int Id);

/// <summary>Where the overlay host lives for the running process (set by the host at boot).</summary>
public static class Overlay
{
    public static IOverlayHost? Host { get; set; }
}
