using System.Numerics;

namespace Pinworks.Engine;

public enum ScrollMovementType { Unrestricted, Elastic, Clamped }

/// <summary>Scrolls a <see cref="Content"/> rectangle inside a <see cref="Viewport"/> (put a
/// <see cref="Mask"/> on the viewport to clip it) by dragging, with a rubber-band edge and inertia.
/// Positions are the content's anchored position in canvas units; normalised positions run 0..1
/// (0 = left or bottom edge of the content in view, 1 = right or top). Frame callbacks use real time.
/// Main thread.</summary>
public class ScrollView : Behaviour
{
    public RectTransform? Content;
    /// <summary>The visible window; null = this object's own rectangle.</summary>
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovementType MovementType = ScrollMovementType.Elastic;
    /// <summary>Seconds the content takes (roughly) to spring back inside after an elastic overshoot.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Content speed in canvas units per second. Run-time only.</summary>
    [RuntimeOnly] public Vector2 Velocity;

    /// <summary>Raised when the content moved, with the normalised position (main thread).</summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform? content { get => Content; set => Content = value; }
    public bool horizontal { get => Horizontal; set => Horizontal = value; }
    public bool vertical { get => Vertical; set => Vertical = value; }
    public Vector2 velocity { get => Velocity; set => Velocity = value; }

    bool _dragging;
    Vector2 _prevPosition;
    Vector2 _contentStart, _dragTotal;
    Vector2 _springVelocity;

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => _dragging;

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>Stops any glide or spring.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _springVelocity = Vector2.Zero;
    }

    RectTransform? ViewRt => Viewport != null ? Viewport : GetComponent<RectTransform>();

    /// <summary>Viewport and content rectangles in the viewport's own space (canvas units); false without both.</summary>
    bool TryBounds(out UiRect view, out UiRect content)
    {
        view = content = default;
        var vrt = ViewRt;
        if (Content == null || vrt == null || vrt.Frame is not { } vf) return false;
        view = vf.Rect;
        // The content is normally a direct child of the viewport; deeper nesting is laid out from the viewport too.
        var local = Content.RectIn(view, out var pivotPos);
        content = new UiRect(local.X + pivotPos.X, local.Y + pivotPos.Y, local.Width, local.Height);
        return true;
    }

    float GetNormalized(int axis)
    {
        if (!TryBounds(out var v, out var c)) return 0;
        var (vMin, vSize, cMin, cSize) = axis == 0 ? (v.XMin, v.Width, c.XMin, c.Width) : (v.YMin, v.Height, c.YMin, c.Height);
        if (cSize <= vSize + 1e-4f) return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / (cSize - vSize);
    }

    void SetNormalized(int axis, float value)
    {
        if (!TryBounds(out var v, out var c)) return;
        value = Mathx.Clamp01(value);
        var (vMin, vSize, cMin, cSize) = axis == 0 ? (v.XMin, v.Width, c.XMin, c.Width) : (v.YMin, v.Height, c.YMin, c.Height);
        var desired = vMin - value * (cSize - vSize);
        var p = Content!.AnchoredPosition;
        if (axis == 0) p.X += desired - cMin; else p.Y += desired - cMin;
        MoveContentTo(p);
    }

    /// <summary>How far the content must move to be back inside the viewport (zero when it is).</summary>
    Vector2 OutOfBounds(Vector2 extraMove)
    {
        if (!TryBounds(out var v, out var c)) return Vector2.Zero;
        var min = c.Min + extraMove;
        var max = c.Max + extraMove;
        var result = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float vMin = axis == 0 ? v.XMin : v.YMin, vMax = axis == 0 ? v.XMax : v.YMax;
            float cMin = axis == 0 ? min.X : min.Y, cMax = axis == 0 ? max.X : max.Y;
            float off = 0;
            if (cMax - cMin <= vMax - vMin)
            {
                // Content smaller than the view keeps to the view's top or left edge.
                off = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin) off = vMin - cMin;
            else if (cMax < vMax) off = vMax - cMax;
            if (axis == 0) result.X = off; else result.Y = off;
        }
        if (!Horizontal) result.X = 0;
        if (!Vertical) result.Y = 0;
        return result;
    }

    void MoveContentTo(Vector2 anchored)
    {
        if (Content == null) return;
        if (!Horizontal) anchored.X = Content.AnchoredPosition.X;
        if (!Vertical) anchored.Y = Content.AnchoredPosition.Y;
        if (anchored == Content.AnchoredPosition) return;
        Content.AnchoredPosition = anchored;
        ValueChanged?.Invoke(normalizedPosition);
    }

    protected internal override void OnPointerDown(PointerEvent e) => StopMovement();

    protected internal override void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        StopMovement();
        _dragTotal = Vector2.Zero;
        if (Content != null) _prevPosition = _contentStart = Content.AnchoredPosition;
    }

    protected internal override void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        var canvas = Content.Canvas;
        var scale = canvas != null ? canvas.ScaleFactor : 1f;
        var delta = e.Delta / MathF.Max(scale, 1e-4f);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        // From the drag's start, so the rubber band does not compound frame by frame.
        _dragTotal += delta;
        var target = _contentStart + _dragTotal;
        var offset = OutOfBounds(target - Content.AnchoredPosition);
        if (MovementType == ScrollMovementType.Clamped) target += offset;
        else if (MovementType == ScrollMovementType.Elastic && TryBounds(out var view, out _))
        {
            if (offset.X != 0) target.X = target.X + offset.X - Rubber(offset.X, view.Width);
            if (offset.Y != 0) target.Y = target.Y + offset.Y - Rubber(offset.Y, view.Height);
        }
        MoveContentTo(target);
    }

    protected internal override void OnEndDrag(PointerEvent e) => _dragging = false;

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            var v = (pos - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, v, MathF.Min(1, dt * 10));
            _prevPosition = pos;
            return;
        }
        var offset = OutOfBounds(Vector2.Zero);
        if (MovementType == ScrollMovementType.Elastic && offset != Vector2.Zero)
        {
            Velocity = Vector2.Zero;
            var target = pos + offset;
            pos = SmoothDamp(pos, target, ref _springVelocity, MathF.Max(Elasticity, 0.01f), dt);
            if (Vector2.Distance(pos, target) < 0.5f) { pos = target; _springVelocity = Vector2.Zero; }
        }
        else if (Inertia && Velocity.LengthSquared() > 1f)
        {
            Velocity *= MathF.Pow(Mathx.Clamp01(DecelerationRate), dt);
            pos += Velocity * dt;
            if (MovementType == ScrollMovementType.Clamped) pos += OutOfBounds(pos - Content.AnchoredPosition);
        }
        else Velocity = Vector2.Zero;
        MoveContentTo(pos);
        _prevPosition = Content.AnchoredPosition;
    }

    /// <summary>How far an overshoot of <paramref name="over"/> shows: less and less as it grows.</summary>
    static float Rubber(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / MathF.Max(viewSize, 1) + 1)) * MathF.Max(viewSize, 1) * MathF.Sign(over);

    static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float dt)
    {
        // Critically damped spring (the usual game-maths form).
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
