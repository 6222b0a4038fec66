/*
 * Turns raylib's mouse and keyboard state into the engine's input once per frame, and draws the
 * widget layer over the scene. The host's frame loop calls FeedInput after the overlay has had its
 * turn and before the engine ticks, and DrawWidgets after the scene; headless runs call
 * FeedHeadlessInput instead. One key table drives both the polling and the lookup of queued
 * presses.
 */
using System.Numerics;
using Pinworks.Engine;
using Raylib_cs;

namespace Pinworks.Desktop;

public sealed partial class DesktopHost
{
    WidgetRenderer? _widgets;

    /// <summary>
    /// Must stay above KeyByRaylib: static initialisers run in textual order, and the dictionary is
    /// built from this array. A raylib key listed twice would make ToDictionary throw.
    /// </summary>
    static readonly (KeyboardKey Key, KeyCode Code)[] Keys = BuildKeys();
    static readonly Dictionary<KeyboardKey, KeyCode> KeyByRaylib = Keys.ToDictionary(k => k.Key, k => k.Code);

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // The three loops rely on both enums numbering letters, digits and function keys
        // consecutively, so A + 25 is Z in each.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.AddRange(new[]
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
        });
        return list.ToArray();
    }

    /// <summary>
    /// Reused between frames to collect codes; the engine is handed array copies, so clearing them
    /// here does not touch an earlier frame's state.
    /// </summary>
    readonly List<KeyCode> _held = new(), _pressedKeys = new(), _releasedKeys = new();
    bool _pointerWasHeldByGame;

    /// <summary>The mouse is the single finger. While the overlay holds the pointer the game sees
    /// it lifted (a press that began in the game ends there without a click).</summary>
    partial void FeedInput(Vector2 mouseTopLeft, bool overlayTookPointer, int height)
    {
        _held.Clear(); _pressedKeys.Clear(); _releasedKeys.Clear();
        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyDown(key)) _held.Add(code);
            if (Raylib.IsKeyReleased(key)) _releasedKeys.Add(code);
        }
        // Presses come from raylib's queue, so a tap shorter than a frame (down and up between two
        // polls) is still seen.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            // F11 is in the key table too (F1 + 10), so the game also sees the press.
            if ((KeyboardKey)k == KeyboardKey.F11) ToggleFullscreen();
            if (KeyByRaylib.TryGetValue((KeyboardKey)k, out var code)) _pressedKeys.Add(code);
        }
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) && !overlayTookPointer;
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) && !overlayTookPointer;
        // A release reaches the game only if the game held the press. If the overlay takes the
        // pointer mid-press, the next line reports the release at once and the flag drops, so the
        // later physical release is not reported again.
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left) && _pointerWasHeldByGame;
        if (overlayTookPointer && _pointerWasHeldByGame) released = true;
        _pointerWasHeldByGame = down || (pressed && !released);
        // The engine's y grows upwards: in a picture 960 high, a mouse 100 below the top becomes
        // 860.
        Input.BeginFrame(new InputState
        {
            PointerPosition = new Vector2(mouseTopLeft.X, height - mouseTopLeft.Y),
            PointerHeld = down,
            PointerPressed = pressed,
            PointerReleased = released,
            KeysHeld = _held.ToArray(),
            KeysPressed = _pressedKeys.ToArray(),
            KeysReleased = _releasedKeys.ToArray(),
            Scroll = overlayTookPointer ? Vector2.Zero : Raylib.GetMouseWheelMoveV(),
        });
    }

    partial void FeedHeadlessInput() => Input.BeginFrame(new InputState { PointerPosition = Input.PointerPosition });

    partial void DrawWidgets(int width, int height, Vector2 shift)
    {
        // Made on the first draw, because the text drawer and texture cache exist only once the
        // window is open.
        _widgets ??= new WidgetRenderer(_text!, _textures!);
        if (shift == Vector2.Zero) { _widgets.Draw(width, height); return; }
        // rlgl moves each vertex by the pushed matrix; the renderer moves its clip rectangles itself.
        Rlgl.PushMatrix();
        Rlgl.Translatef(shift.X, shift.Y, 0);
        // The matrix is popped even when drawing throws: the host catches the exception and goes
        // on to draw the overlay, which must not inherit the shift.
        try { _widgets.Draw(width, height, shift); }
        finally { Rlgl.PopMatrix(); }
    }
}
