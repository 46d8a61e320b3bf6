using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// One pointer (the mouse, or one finger) as the interface sees it. The same object is handed to every
/// handler, frame after frame, so a handler must copy what it wants to keep. Positions are screen pixels,
/// origin bottom left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>-1 for the mouse; a finger's id for a touch.</summary>
    public int PointerId { get; }

    public bool IsTouch => PointerId >= 0;

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn this frame: +Y away from the user, in notches.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer: the top graphic's.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press, until the release or until a drag takes it away.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that takes the drag, if the pointer moves far enough.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag has taken the press from its target: the release will not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The first hit of the press, which may be a child of the object that took it.</summary>
    internal SceneObject? RawPress;

    internal bool Seen;

    internal void ResetPress()
    {
        IsPressed = false;
        Dragging = false;
        EligibleForClick = false;
        PressTarget = null;
        DragTarget = null;
        RawPress = null;
    }
}
