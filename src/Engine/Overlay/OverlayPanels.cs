using System.Numerics;

namespace Pinworks.Engine;

/// <summary>The parts of an <see cref="IOverlayPanel"/> the player can click.</summary>
public enum OverlayPanelPart { Video, Action, Close }

/// <summary>A card the game keeps and changes while it is shown, drawn by the overlay host above the
/// game and the menus: a video with a title, a call-to-action button and a close button (the
/// promotion overlay). The game moves it off screen to hide it.</summary>
/// <remarks>Main thread: the host reads it while drawing and calls <see cref="Press"/> from its
/// pointer handling.</remarks>
public interface IOverlayPanel
{
    /// <summary>The card's centre in window pixels from the window's centre, y up; a card placed
    /// outside the window is hidden and takes no clicks.</summary>
    Vector2 Position { get; }
    string Title { get; }
    /// <summary>Text of the call-to-action button.</summary>
    string ActionLabel { get; }
    /// <summary>The address of the video (shown small under the picture).</summary>
    string VideoUrl { get; }
    bool VideoPlaying { get; }
    /// <summary>Seconds into the video (the stand-in picture moves with it).</summary>
    float VideoTime { get; }
    /// <summary>The player clicked <paramref name="part"/>.</summary>
    void Press(OverlayPanelPart part);
}

/// <summary>The panels of the running process, oldest first. Main thread.</summary>
public static class OverlayPanels
{
    static readonly List<IOverlayPanel> Live = new();

    public static IReadOnlyList<IOverlayPanel> All => Live;

    public static void Attach(IOverlayPanel panel)
    {
        if (!Live.Contains(panel)) Live.Add(panel);
    }

    public static void Detach(IOverlayPanel panel) => Live.Remove(panel);

    public static void Clear() => Live.Clear();
}
