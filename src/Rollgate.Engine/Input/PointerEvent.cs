namespace Rollgate.Engine.Input;

/// <summary>What the host saw in its event queue. <see cref="Id"/> is the mouse button (0 left, 1 right, 2 middle)
/// or, for a touch, the finger.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Id, Vector2 Position, Vector2 Wheel = default,
    bool IsTouch = false);
