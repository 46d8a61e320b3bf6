using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Input;

/// <summary>
/// Mouse and touch state, frame by frame, from the events that the host queues. No press is ever lost:
/// a press and release inside one frame still reads as a press at the place where it happened, and a second
/// press of the same button waits for the next frame instead of overwriting the first.
/// </summary>
public sealed class Pointer
{
    private const int Buttons = 3;
    private readonly Queue<PointerEvent> queue = new();
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
    private readonly Vector2[] downAt = new Vector2[Buttons];
    private readonly List<Touch> touches = [];
    private readonly List<Touch> lastTouches = [];
    private readonly Clock clock;

    internal Pointer(Clock clock) => this.clock = clock;

    public Vector2 MousePosition { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    /// <summary>When off, only the first finger on the screen is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>When on, the primary mouse button also reads as a finger among <see cref="Touches"/> (marked
    /// <see cref="Touch.IsMouse"/>), so that code written for touches answers the mouse on the desktop. A press
    /// and release inside one frame begins in that frame and ends in the next.</summary>
    public bool MouseAsTouch { get; set; }

    /// <summary>Whether the mouse has reported at all; a touch-only device leaves it false.</summary>
    public bool MousePresent { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Set by the interface layer when this frame's press landed on one of its targets,
    /// so that the board does not also take it.</summary>
    public bool PressClaimedByInterface { get; private set; }

    /// <summary>Set with <see cref="PressClaimedByInterface"/> and kept until the pointer is let go: the drag that
    /// follows such a press belongs to the interface too (a list that scrolls), so nothing under it takes it.</summary>
    public bool InterfaceHoldsPress { get; private set; }

    /// <summary>Set by the interface layer while the pointer is over one of its targets.</summary>
    public bool OverInterface { get; private set; }

    /// <summary>The interface layer's ray cast, set while it dispatches input; null when there is none.</summary>
    public IInterfaceRaycaster? Raycaster { get; set; }

    /// <summary>Presses seen since start, for the host's log of arrived clicks.</summary>
    public int PressCount { get; private set; }

    public int PendingEvents => queue.Count;

    public Touch GetTouch(int index) => touches[index];

    public bool GetButton(int button) => held[button];

    public bool GetButtonDown(int button) => down[button];

    public bool GetButtonUp(int button) => up[button];

    /// <summary>Where this frame's press of <paramref name="button"/> happened.</summary>
    public Vector2 ButtonDownPosition(int button) => downAt[button];

    public void Enqueue(PointerEvent e) => queue.Enqueue(e);

    public void ClaimPress() => PressClaimedByInterface = InterfaceHoldsPress = true;

    public void SetOverInterface(bool over) => OverInterface = over;

    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        ScrollDelta = Vector2.Zero;
        PressClaimedByInterface = false;
        lastTouches.Clear();
        foreach (var t in touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) lastTouches.Add(t);
        touches.Clear();
        foreach (var t in lastTouches)
        {
            var next = t;
            next.Phase = TouchPhase.Stationary;
            next.DeltaPosition = Vector2.Zero;
            next.DeltaTime = clock.UnscaledDeltaTime;
            touches.Add(next);
        }

        while (queue.TryPeek(out var e))
        {
            if (e.IsTouch ? !TakeTouch(e) : !TakeMouse(e)) break;
            queue.Dequeue();
        }
        if (MouseAsTouch) MouseTouch();
        if (!MultiTouchEnabled && touches.Count > 1) touches.RemoveRange(1, touches.Count - 1);
        // Let go of everything, the hold ends; a finger that lifts this frame is still seen lifting.
        if (!held[0] && !down[0] && touches.Count == 0) InterfaceHoldsPress = false;
    }

    private void MouseTouch()
    {
        var i = touches.FindIndex(static t => t.IsMouse);
        if (down[0])
        {
            var began = new Touch
            {
                FingerId = -1,
                Position = downAt[0],
                RawPosition = downAt[0],
                Phase = TouchPhase.Began,
                TapCount = 1,
                DeltaTime = clock.UnscaledDeltaTime,
                IsMouse = true,
            };
            if (i >= 0) touches[i] = began;
            else touches.Add(began);
            return;
        }
        if (i < 0) return;
        var t = touches[i];
        t.DeltaPosition = MousePosition - t.Position;
        t.Position = t.RawPosition = MousePosition;
        t.Phase = !held[0] ? TouchPhase.Ended : t.DeltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touches[i] = t;
    }

    private bool TakeMouse(PointerEvent e)
    {
        MousePresent = true;
        var b = Math.Clamp(e.Id, 0, Buttons - 1);
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                if (down[b] || up[b]) return false;
                down[b] = true;
                held[b] = true;
                downAt[b] = e.Position;
                MousePosition = e.Position;
                PressCount++;
                break;
            case PointerEventKind.Up:
                if (up[b]) return false;
                if (!held[b]) return true;
                up[b] = true;
                held[b] = false;
                MousePosition = e.Position;
                break;
            case PointerEventKind.Move:
                MousePosition = e.Position;
                break;
            case PointerEventKind.Wheel:
                ScrollDelta += e.Wheel;
                break;
        }
        return true;
    }

    private bool TakeTouch(PointerEvent e)
    {
        var i = touches.FindIndex(t => t.FingerId == e.Id);
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                if (i >= 0 && touches[i].Phase is TouchPhase.Began or TouchPhase.Ended) return false;
                var began = new Touch
                {
                    FingerId = e.Id,
                    Position = e.Position,
                    RawPosition = e.Position,
                    Phase = TouchPhase.Began,
                    TapCount = 1,
                    DeltaTime = clock.UnscaledDeltaTime,
                };
                if (i >= 0) touches[i] = began;
                else touches.Add(began);
                PressCount++;
                break;
            case PointerEventKind.Up:
                if (i < 0) return true;
                var ended = touches[i];
                if (ended.Phase == TouchPhase.Ended) return false;
                ended.DeltaPosition += e.Position - ended.Position;
                ended.Position = e.Position;
                ended.Phase = TouchPhase.Ended;
                touches[i] = ended;
                break;
            case PointerEventKind.Move:
                if (i < 0) return true;
                var moved = touches[i];
                if (moved.Phase == TouchPhase.Ended) return false;
                moved.DeltaPosition += e.Position - moved.Position;
                moved.Position = e.Position;
                if (moved.Phase != TouchPhase.Began) moved.Phase = TouchPhase.Moved;
                touches[i] = moved;
                break;
        }
        return true;
    }
}
