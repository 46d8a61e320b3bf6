namespace Rollgate.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen in this frame. Positions are screen pixels, origin bottom left.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 RawPosition;
    public Vector2 DeltaPosition;
    public float DeltaTime;
    public int TapCount;
    public TouchPhase Phase;

    /// <summary>Made from the mouse's primary button by <see cref="Pointer.MouseAsTouch"/>, not by a finger.</summary>
    public bool IsMouse;
}

public enum PointerEventKind { Down, Up, Move, Wheel }

/// <summary>What the host saw in its event queue. <see cref="Id"/> is the mouse button (0 left, 1 right, 2 middle)
/// or, for a touch, the finger.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Id, Vector2 Position, Vector2 Wheel = default,
    bool IsTouch = false);
