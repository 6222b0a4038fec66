using System.Numerics;

namespace Pinworks.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>The single finger as a touch (the mouse stands in for it).</summary>
public readonly record struct Touch(Vector2 position, Vector2 deltaPosition, TouchPhase phase)
{
    public int fingerId => 0;
}

/// <summary>Pointer and keyboard state of the current frame. The host hands in what it read with
/// <see cref="BeginFrame"/>; the frame loop latches it at the start of each frame, so "down" and "up"
/// edges last exactly one frame. Positions are screen pixels, bottom-left origin. The mouse's left
/// button is the single finger; other buttons are not read. Main thread.</summary>
public static class Input
{
    static InputState? _pending;
    static bool _held, _down, _up;
    static Vector2 _position, _previousPosition, _scroll;
    static readonly HashSet<KeyCode> Held = new(), Down = new(), Up = new();

    /// <summary>Hosts (any thread that owns the loop, before <see cref="GameLoop.Tick"/>): what was read
    /// this frame. Two calls before one frame merge their edges.</summary>
    public static void BeginFrame(in InputState state)
    {
        if (_pending is { } p)
        {
            var merged = state;
            merged.PointerPressed |= p.PointerPressed || (p.PointerHeld && !_held);
            merged.PointerReleased |= p.PointerReleased;
            _pending = merged;
        }
        else _pending = state;
    }

    /// <summary>Applies the state handed in for this frame (or keeps the last one, without edges).</summary>
    internal static void Latch()
    {
        var wasHeld = _held;
        _previousPosition = _position;
        Down.Clear();
        Up.Clear();
        if (_pending is not { } s)
        {
            _down = _up = false;
            _scroll = Vector2.Zero;
            return;
        }
        _pending = null;
        _position = s.PointerPosition;
        _held = s.PointerHeld;
        _down = s.PointerPressed || (_held && !wasHeld);
        _up = s.PointerReleased || (!_held && wasHeld) || (_down && !_held);
        _scroll = s.Scroll;

        var nowHeld = s.KeysHeld ?? (IReadOnlyCollection<KeyCode>)Array.Empty<KeyCode>();
        foreach (var k in nowHeld) if (!Held.Contains(k)) Down.Add(k);
        foreach (var k in Held) if (!nowHeld.Contains(k)) Up.Add(k);
        if (s.KeysPressed != null) foreach (var k in s.KeysPressed) Down.Add(k);
        if (s.KeysReleased != null) foreach (var k in s.KeysReleased) Up.Add(k);
        Held.Clear();
        foreach (var k in nowHeld) Held.Add(k);
    }

    /// <summary>Forgets everything (tests and hosts between runs).</summary>
    public static void Reset()
    {
        _pending = null;
        _held = _down = _up = false;
        _position = _previousPosition = _scroll = Vector2.Zero;
        Held.Clear(); Down.Clear(); Up.Clear();
        MultiTouchEnabled = false;
    }

    /// <summary>The pointer in screen pixels (bottom-left origin).</summary>
    public static Vector2 PointerPosition => _position;
    /// <summary>The pointer as (x, y, 0), as game code expects it.</summary>
    public static Vector3 mousePosition => new(_position, 0);
    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public static Vector2 PointerDelta => _position - _previousPosition;
    public static Vector2 mouseScrollDelta => _scroll;

    /// <summary>Kept for the game's settings; the desktop has a single pointer either way.</summary>
    public static bool MultiTouchEnabled { get; set; }
    public static bool multiTouchEnabled { get => MultiTouchEnabled; set => MultiTouchEnabled = value; }

    /// <summary>Only button 0 exists; others read as never pressed.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && _down;
    public static bool GetMouseButton(int button) => button == 0 && _held;
    public static bool GetMouseButtonUp(int button) => button == 0 && _up;

    /// <summary>1 while the finger is down (and in the frame it lifts), else 0.</summary>
    public static int touchCount => _held || _down || _up ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        var phase = _down ? TouchPhase.Began : _up ? TouchPhase.Ended : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(_position, PointerDelta, phase);
    }

    public static bool GetKeyDown(KeyCode key) => Down.Contains(key);
    public static bool GetKey(KeyCode key) => Held.Contains(key);
    public static bool GetKeyUp(KeyCode key) => Up.Contains(key);
    public static bool anyKeyDown => Down.Count > 0 || _down;
}
