using System.Collections.Concurrent;
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.Desktop;

/// <summary>The layer above the game and the menus where ads and dialogs appear: a full-window
/// "video" card with a countdown and a close button, an interstitial, a banner strip at the bottom
/// and a dialog with buttons. While a full-window card is shown it takes the pointer.</summary>
/// <remarks>Show and Hide may be called from any thread (the ad SDK's); they are queued and applied
/// on the main thread in <see cref="Update"/>, where every onClosed callback runs.</remarks>
public sealed partial class DesktopOverlayHost : IOverlayHost
{
    readonly ConcurrentQueue<Action> _pending = new();
    readonly List<OverlayCard> _cards = new();
    int _nextId;
    volatile bool _blocking;

    /// <summary>True while any full-window card is shown (or about to be).</summary>
    public bool IsBlocking => _blocking;

    /// <summary>With no window nobody can click: cards answer by themselves (a video after its
    /// length with 1, an interstitial after its seconds with 0, a dialog with its last button).</summary>
    public bool AutoAnswer { get; set; }

    /// <summary>Cards on screen, oldest first (main thread).</summary>
    internal IReadOnlyList<OverlayCard> Cards => _cards;

    public OverlayHandle Show(OverlayRequest request, Action<int> onClosed)
    {
        ArgumentNullException.ThrowIfNull(request);
        var handle = new OverlayHandle(Interlocked.Increment(ref _nextId));
        if (IsBlockingKind(request.Kind)) _blocking = true;
        _pending.Enqueue(() =>
        {
            if (request.Kind == OverlayKind.Banner)
                // One banner at a time: a new one replaces the old without a close callback.
                _cards.RemoveAll(c => c.Request.Kind == OverlayKind.Banner);
            _cards.Add(new OverlayCard(handle, request, onClosed ?? (_ => { })));
            Log.Info($"overlay: {request.Kind} \"{request.Title}\" shown");
        });
        return handle;
    }

    public void Hide(OverlayHandle handle) => _pending.Enqueue(() =>
    {
        var card = _cards.FirstOrDefault(c => c.Handle == handle);
        if (card != null) _cards.Remove(card);
        RefreshBlocking();
    });

    void RefreshBlocking() => _blocking = _cards.Any(c => c.IsBlocking) || _pending.Count > 0 && _blocking;

    /// <summary>Applies queued requests, runs the cards' clocks and handles the pointer (window
    /// pixels, top-left origin). Answers whether the overlay took the pointer this frame.</summary>
    public bool Update(float realDelta, Vector2 pointer, bool pressed, bool released, int width, int height)
    {
        while (_pending.TryDequeue(out var a)) a();
        foreach (var c in _cards) c.Age += realDelta;
        var top = _cards.LastOrDefault(c => c.IsBlocking);
        bool took = false;
        if (top != null && AutoAnswer)
        {
            if (top.Request.Kind == OverlayKind.Dialog) Press(top, DialogButtons(top).Count - 1);
            else if (top.Request.Kind == OverlayKind.Video ? top.VideoFinished : top.CanClose) Press(top, 0);
            took = true;
        }
        else if (top != null)
        {
            took = true;
            var buttons = ButtonRects(top, width, height);
            if (pressed) top.PressedButton = buttons.FindIndex(b => Raylib.CheckCollisionPointRec(pointer, b));
            if (released)
            {
                var hit = buttons.FindIndex(b => Raylib.CheckCollisionPointRec(pointer, b));
                if (hit >= 0 && hit == top.PressedButton) Press(top, hit);
                top.PressedButton = -1;
            }
        }
        else if (UpdateExtras(pointer, pressed, released, width, height))
        {
            took = true;
        }
        else
        {
            var banner = _cards.LastOrDefault(c => c.Request.Kind == OverlayKind.Banner);
            if (banner != null && BannerRect(width, height) is var br && Raylib.CheckCollisionPointRec(pointer, br) && (pressed || released))
                took = true; // a click on the banner is the ad's, not the game's
        }
        RefreshBlocking();
        return took;
    }

    void Press(OverlayCard card, int button)
    {
        int result = card.Request.Kind switch
        {
            OverlayKind.Dialog => button,
            OverlayKind.Video => card.VideoFinished ? 1 : 0,
            _ => 0,
        };
        if (card.Request.Kind is OverlayKind.Video or OverlayKind.Interstitial && !card.CanClose) return;
        _cards.Remove(card);
        RefreshBlocking();
        Log.Info($"overlay: {card.Request.Kind} \"{card.Request.Title}\" closed ({result})");
        try { card.OnClosed(result); }
        catch (Exception e) { Log.Error($"overlay: close callback of \"{card.Request.Title}\" failed: {e}"); }
    }

    /// <summary>Clickable areas of a card: dialog buttons in order, or the close button.</summary>
    static List<Rectangle> ButtonRects(OverlayCard card, int width, int height)
    {
        var list = new List<Rectangle>();
        var panel = PanelRect(card, width, height);
        if (card.Request.Kind == OverlayKind.Dialog)
        {
            var labels = DialogButtons(card);
            float bw = (panel.Width - 40 - (labels.Count - 1) * 14) / labels.Count;
            for (int i = 0; i < labels.Count; i++)
                list.Add(new Rectangle(panel.X + 20 + i * (bw + 14), panel.Y + panel.Height - 76, bw, 56));
        }
        else if (card.CanClose) list.Add(CloseRect(width));
        return list;
    }

    static IReadOnlyList<string> DialogButtons(OverlayCard card) =>
        card.Request.Buttons is { Count: > 0 } b ? b : new[] { "OK" };

    static Rectangle CloseRect(int width) => new(width - 62, 18, 44, 44);

    static Rectangle BannerRect(int width, int height) => new(0, height - 64, width, 64);

    static Rectangle PanelRect(OverlayCard card, int width, int height)
    {
        float w = MathF.Min(width - 48, 460);
        float h = card.Request.Kind == OverlayKind.Dialog ? 300 : MathF.Min(height * 0.62f, 560);
        return new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }
}
