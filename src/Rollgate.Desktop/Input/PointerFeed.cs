using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;

namespace Rollgate.Desktop.Input;

/// <summary>
/// Hands what the event queue saw to the engine's pointer, in screen pixels with the origin at the bottom left.
/// Every button-down and button-up goes in, however short the click: the pointer keeps one press per frame
/// and holds the rest for the frames after. Each press that arrives is logged and counted.
/// </summary>
internal sealed class PointerFeed(Pointer pointer, Log log)
{
    /// <summary>SDL numbers its buttons left 1, middle 2, right 3; the engine left 0, right 1, middle 2.</summary>
    private static readonly int[] EngineButton = [-1, 0, 2, 1];

    private readonly List<ulong?> fingers = [];
    private float scaleX = 1;
    private float scaleY = 1;
    private int pixelHeight = 960;
    private int pixelWidth = 720;

    /// <summary>Presses (buttons and fingers) handed to the pointer since start.</summary>
    public int PressesReceived { get; private set; }

    /// <summary>The window's size in points and its drawable size in pixels, which may differ on dense screens.</summary>
    public void Resize(int windowWidth, int windowHeight, int pixelWidth, int pixelHeight)
    {
        this.pixelWidth = Math.Max(1, pixelWidth);
        this.pixelHeight = Math.Max(1, pixelHeight);
        scaleX = windowWidth > 0 ? (float)this.pixelWidth / windowWidth : 1;
        scaleY = windowHeight > 0 ? (float)this.pixelHeight / windowHeight : 1;
    }

    /// <summary>A point in window points (origin top left) as screen pixels (origin bottom left).</summary>
    public Vector2 ToScreen(float x, float y) => new(x * scaleX, pixelHeight - y * scaleY);

    public void Button(int sdlButton, bool down, float x, float y)
    {
        if (sdlButton < 1 || sdlButton >= EngineButton.Length) return;
        var button = EngineButton[sdlButton];
        var at = ToScreen(x, y);
        pointer.Enqueue(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, button, at));
        if (down) Pressed(at, "button", button);
    }

    public void Motion(float x, float y) => pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, ToScreen(x, y)));

    /// <summary>A turn of the wheel: positive y is away from the player, whatever the system's scrolling direction.</summary>
    public void Wheel(float dx, float dy, bool flipped, float x, float y)
    {
        var turn = flipped ? new Vector2(-dx, -dy) : new Vector2(dx, dy);
        pointer.Enqueue(new PointerEvent(PointerEventKind.Wheel, 0, ToScreen(x, y), turn));
    }

    /// <summary>A real finger. Positions are fractions of the window (0 to 1, origin top left); fingers get small
    /// numbers, the lowest free one first, as phones give them.</summary>
    public void Finger(ulong fingerId, PointerEventKind kind, float fractionX, float fractionY)
    {
        var at = new Vector2(fractionX * pixelWidth, (1 - fractionY) * pixelHeight);
        var id = fingers.IndexOf(fingerId);
        if (kind == PointerEventKind.Down)
        {
            if (id < 0)
            {
                id = fingers.IndexOf(null);
                if (id < 0) { id = fingers.Count; fingers.Add(fingerId); }
                else fingers[id] = fingerId;
            }
            pointer.Enqueue(new PointerEvent(kind, id, at, IsTouch: true));
            Pressed(at, "finger", id);
            return;
        }
        if (id < 0) return;
        pointer.Enqueue(new PointerEvent(kind, id, at, IsTouch: true));
        if (kind == PointerEventKind.Up) fingers[id] = null;
    }

    private void Pressed(Vector2 at, string what, int number)
    {
        PressesReceived++;
        log.Info($"Press at {MathF.Round(at.X):0},{MathF.Round(at.Y):0} ({what} {number}).");
    }
}
