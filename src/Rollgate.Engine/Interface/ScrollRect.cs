using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A scrolling view: <see cref="Content"/>, a direct child of <see cref="Viewport"/> (its own object when none
/// is set), moves under a drag, carries on with inertia after the release, is pulled back elastically when
/// dragged past an end and scrolls by the mouse wheel. Put a <see cref="Mask"/> on the viewport to clip the
/// content, and a graphic on it (a clear one will do) so that presses between items still start a drag.
/// Positions and velocities are canvas units; the motion runs on real time.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;

    public required RectTransform Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long, in seconds, the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with the content's anchored position whenever it moves.</summary>
    public event Action<Vector2>? onValueChanged;

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>0 with the content's bottom in view, 1 with its top in view.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left end in view, 1 with its right end in view.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public void OnInitializePotentialDrag(PointerEventData pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (!IsActiveAndEnabled || !View.ScreenToLocal(pointer.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!dragging || !View.ScreenToLocal(pointer.Position, out var local)) return;
        var wanted = contentStart + Axes(local - pointerStart);
        var over = Overshoot(wanted - Content.AnchoredPosition);
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = View.LocalRect.Size;
            wanted -= over - new Vector2(Rubber(over.X, view.X), Rubber(over.Y, view.Y));
        }
        else if (MovementType == ScrollMovement.Clamped) wanted -= over;
        SetContent(wanted);
    }

    public void OnEndDrag(PointerEventData pointer) => dragging = false;

    public void OnScroll(PointerEventData pointer)
    {
        if (!IsActiveAndEnabled) return;
        var d = pointer.ScrollDelta;
        // Turning the wheel away from the user moves the view up the list: the content goes down.
        d.Y = -d.Y;
        if (Vertical && !Horizontal) d = new Vector2(0, MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X : d.Y);
        else if (Horizontal && !Vertical) d = new Vector2(MathF.Abs(d.Y) > MathF.Abs(d.X) ? d.Y : d.X, 0);
        var wanted = Content.AnchoredPosition + Axes(d * ScrollSensitivity);
        if (MovementType != ScrollMovement.Unrestricted) wanted -= Overshoot(wanted - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContent(wanted);
    }

    protected override void OnActivated() => previousPosition = Content.AnchoredPosition;

    protected override void OnDeactivated() => dragging = false;

    protected override void OnLateFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var position = Content.AnchoredPosition;
        if (!dragging)
        {
            var back = MovementType == ScrollMovement.Unrestricted ? Vector2.Zero : -Overshoot(Vector2.Zero);
            if (back != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var v = Velocity;
                for (var axis = 0; axis < 2; axis++)
                {
                    var offset = axis == 0 ? back.X : back.Y;
                    var speed = axis == 0 ? v.X : v.Y;
                    var at = axis == 0 ? position.X : position.Y;
                    if (MovementType == ScrollMovement.Elastic && offset != 0)
                    {
                        var target = at + offset;
                        at = SmoothDamp(at, target, ref speed, Elasticity, dt);
                        if (MathF.Abs(target - at) < 0.01f) (at, speed) = (target, 0);
                    }
                    else if (Inertia)
                    {
                        speed *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(speed) < 1) speed = 0;
                        at += speed * dt;
                    }
                    else speed = 0;
                    if (axis == 0) { position.X = at; v.X = speed; }
                    else { position.Y = at; v.Y = speed; }
                }
                Velocity = Axes(v);
                if (MovementType == ScrollMovement.Clamped) position -= Overshoot(position - Content.AnchoredPosition);
                SetContent(position);
            }
        }
        else if (Inertia)
        {
            var moved = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, Math.Min(1, dt * 10));
        }
        previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void SetContent(Vector2 position)
    {
        var now = Content.AnchoredPosition;
        position = new Vector2(Horizontal ? position.X : now.X, Vertical ? position.Y : now.Y);
        if (position == now) return;
        Content.AnchoredPosition = position;
        onValueChanged?.Invoke(position);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would stand past the ends of the view:
    /// positive past the low end (left, bottom), negative past the high end. Content smaller than the view
    /// sits where its pivot puts it.</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        var view = View.LocalRect;
        var content = Content.RectIn(view);
        var min = content.Min + delta;
        var max = content.Max + delta;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            var viewLo = axis == 0 ? view.X : view.Y;
            var viewHi = axis == 0 ? view.XMax : view.YMax;
            var pivot = axis == 0 ? Content.Pivot.X : Content.Pivot.Y;
            var spare = (viewHi - viewLo) - (hi - lo);
            if (spare > 0)
            {
                lo -= spare * pivot;
                hi += spare * (1 - pivot);
            }
            // For a vertical list the top end rules, so that a short list rests at its top.
            float over = 0;
            if (axis == 1 && hi < viewHi) over = hi - viewHi;
            else if (lo > viewLo) over = lo - viewLo;
            else if (hi < viewHi) over = hi - viewHi;
            if (axis == 0) result.X = over;
            else result.Y = over;
        }
        return result;
    }

    /// <summary>The distance shown when the content is pulled <paramref name="over"/> past an end: it grows ever
    /// more slowly and never reaches the size of the view.</summary>
    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    private float Normalized(int axis)
    {
        var view = View.LocalRect;
        var content = Content.RectIn(view);
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0) return 0;
        var low = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return low / range;
    }

    private void SetNormalized(int axis, float value)
    {
        var view = View.LocalRect;
        var content = Content.RectIn(view);
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0) return;
        var low = axis == 0 ? view.X - content.X : view.Y - content.Y;
        var shift = low - Math.Clamp(value, 0, 1) * range;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
        Velocity = Vector2.Zero;
    }

    /// <summary>A critically damped approach to <paramref name="target"/>, about <paramref name="time"/> seconds
    /// long.</summary>
    private static float SmoothDamp(float from, float target, ref float speed, float time, float dt)
    {
        time = Math.Max(0.0001f, time);
        var omega = 2 / time;
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if ((target - from > 0) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }
}
