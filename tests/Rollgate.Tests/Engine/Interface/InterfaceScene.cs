/*
 * Sets up a running App for the interface tests and offers short calls to build elements, send
 * pointer events and step frames. Down, Up, Move and Wheel only queue events; nothing reacts until
 * Step or Tap runs a frame. Most calls return the scene so that they can be chained, as in
 * Down(...).Step(). Dispose is part of the checking, so tests hold the scene in a using
 * declaration.
 */
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Interface;

/// <summary>An app with one canvas on a screen of a given size, and a pointer to drive it with.</summary>
internal sealed class InterfaceScene : IDisposable
{
    private const float Frame = 1f / 60;
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// At the default 720 by 960 the canvas scale is 1, so canvas units and screen pixels agree and
    /// tests can use the same numbers for both.
    /// </summary>
    public InterfaceScene(int width = 720, int height = 960, float density = 1)
    {
        App = new App(new AppOptions { LogSinks = [log] });
        App.Screen.Resize(width, height, density);
        Canvas = AddCanvas("Canvas", 0);
    }

    public App App { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public DrawList Draw => App.DrawList;

    public EventSystem Events => EventSystem.Of(App);

    public Canvas AddCanvas(string name, int sortOrder)
    {
        // The object stays inactive until the canvas has been added with its sort order, so it is
        // never active half set up.
        var o = App.CreateObject(name, rect: true, active: false);
        var canvas = o.Add(new Canvas { SortOrder = sortOrder });
        o.SetActive(true);
        return canvas;
    }

    public RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The cast needs an object with a RectTransform, which a child gets when it is created
        // under a rectangle parent.
        var rect = (RectTransform)App.CreateObject(name, parent).Transform;
        return rect.Place(anchor, position, size);
    }

    public Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Element(name, parent, anchor, position, size).SceneObject.Add(new Image());
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A button with an image, centred at <paramref name="centre"/> on the parent's bottom-left corner,
    /// that counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var image = Panel(name, parent, Vector2.Zero, centre, size);
        // With the pivot in the middle, the anchored position is the button's centre and not its
        // corner.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var button = image.SceneObject.Add(new Button());
        var clicks = 0;
        button.onClick += () => clicks++;
        // The returned function reads the live counter, so one handle serves for checks before and
        // after later clicks.
        return (button, () => clicks);
    }

    public InterfaceScene Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) App.Step(Frame);
        return this;
    }

    public InterfaceScene Down(Vector2 at, bool touch = false) => Send(PointerEventKind.Down, at, touch);

    public InterfaceScene Up(Vector2 at, bool touch = false) => Send(PointerEventKind.Up, at, touch);

    public InterfaceScene Move(Vector2 at, bool touch = false) => Send(PointerEventKind.Move, at, touch);

    public InterfaceScene Wheel(float notches, Vector2 at)
    {
        // The move goes first so that the pointer already stands at the target when the wheel
        // event arrives.
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Wheel, 0, at, new Vector2(0, notches)));
        return this;
    }

    /// <summary>Press and release in one frame, as a quick tap arrives.</summary>
    public bool Tap(Vector2 at, bool touch = false)
    {
        Down(at, touch).Up(at, touch);
        App.Step(Frame);
        // Read right after the frame that handled the press: true when the interface took it,
        // false when it is left to the game.
        return App.Pointer.PressClaimedByInterface;
    }

    public void Dispose()
    {
        // The app is shut down first so that errors logged during teardown count too. A single
        // logged error fails the test, even when its own assertions passed.
        App.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }

    private InterfaceScene Send(PointerEventKind kind, Vector2 at, bool touch)
    {
        App.Pointer.Enqueue(new PointerEvent(kind, 0, at, IsTouch: touch));
        return this;
    }
}
