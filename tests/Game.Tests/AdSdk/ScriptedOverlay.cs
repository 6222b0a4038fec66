using Pinworks.Engine;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>An overlay host for tests: records every card and closes it as scripted, either at once
/// (inside Show, on the caller's thread) or when the test says so.</summary>
sealed class ScriptedOverlay : IOverlayHost
{
    readonly object _gate = new();
    readonly List<(OverlayHandle Handle, OverlayRequest Request, Action<int> OnClosed)> _open = new();
    readonly List<OverlayRequest> _shown = new();
    int _next;

    /// <summary>The result a card closes with at once; null keeps cards open until <see cref="CloseAll"/>.</summary>
    public int? AutoClose { get; set; } = 1;

    public IReadOnlyList<OverlayRequest> Shown { get { lock (_gate) return _shown.ToArray(); } }

    public IReadOnlyList<OverlayRequest> Open { get { lock (_gate) return _open.Select(o => o.Request).ToArray(); } }

    public OverlayHandle Show(OverlayRequest request, Action<int> onClosed)
    {
        OverlayHandle handle;
        lock (_gate)
        {
            handle = new OverlayHandle(++_next);
            _shown.Add(request);
            if (AutoClose == null || request.Kind == OverlayKind.Banner) _open.Add((handle, request, onClosed));
        }
        if (AutoClose is { } result && request.Kind != OverlayKind.Banner) onClosed(result);
        return handle;
    }

    public void Hide(OverlayHandle handle)
    {
        lock (_gate) _open.RemoveAll(o => o.Handle == handle);
    }

    public bool IsBlocking { get { lock (_gate) return _open.Any(o => o.Request.Kind != OverlayKind.Banner); } }

    /// <summary>Closes every open full-window card with <paramref name="result"/> (the test thread plays the host's thread).</summary>
    public void CloseAll(int result)
    {
        List<Action<int>> toClose;
        lock (_gate)
        {
            toClose = _open.Where(o => o.Request.Kind != OverlayKind.Banner).Select(o => o.OnClosed).ToList();
            _open.RemoveAll(o => o.Request.Kind != OverlayKind.Banner);
        }
        foreach (var c in toClose) c(result);
    }
}
