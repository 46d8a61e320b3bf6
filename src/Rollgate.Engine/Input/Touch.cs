namespace Rollgate.Engine.Input;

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
