using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Hands the pointer to the interface. Each frame, in the pointer stage, it reads the frame's mouse and
/// touches from <see cref="App.Pointer"/>, casts them against every raycast-target graphic of every canvas
/// and calls the handler interfaces (<see cref="IPointerDownHandler"/> and the rest) on the object hit or
/// the nearest of its ancestors that has one. A press that lands on the interface is claimed, so the board
/// does not take it too. Only the primary mouse button presses.
/// </summary>
public sealed class EventSystem : IInterfaceRaycaster
{
    private readonly App app;
    private readonly InterfaceSystem ui;
    private readonly List<RaycastResult> hits = new(16);
    private readonly PointerEventData mouse = new(-1);
    private readonly List<PointerEventData> fingers = [];

    internal EventSystem(App app, InterfaceSystem ui)
    {
        this.app = app;
        this.ui = ui;
        app.Pointer.Raycaster = this;
    }

    /// <summary>Whether the mouse is over something that can be pressed, for the host's hand cursor.</summary>
    public bool IsPointerOverPressable { get; private set; }

    /// <summary>The object under the mouse, as of this frame's pointer stage.</summary>
    public SceneObject? Hovered => mouse.Hovered;

    /// <summary>How far, in pixels, a held pointer moves before it drags: ten points.</summary>
    public float DragThreshold => 10 * app.Screen.PixelDensity;

    public static EventSystem Of(App app) => InterfaceSystem.Of(app).Events;

    /// <summary>Every raycast-target graphic under <paramref name="screenPoint"/> (pixels, origin bottom left),
    /// top first, into <paramref name="results"/> (cleared first).</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        ui.Gather();
        RaycastGathered(screenPoint, results);
    }

    /// <summary>Whether a screen point lies over a raycast target of the interface.</summary>
    public bool IsOverInterface(Vector2 screenPoint)
    {
        Raycast(screenPoint, hits);
        return hits.Count > 0;
    }

    bool IInterfaceRaycaster.HitsAnything(Vector2 screenPoint) => IsOverInterface(screenPoint);

    void IInterfaceRaycaster.Raycast(Vector2 screenPoint, List<SceneObject> hitObjects)
    {
        Raycast(screenPoint, hits);
        foreach (var hit in hits) hitObjects.Add(hit.Object);
    }

    /// <summary>On a screen canvas the camera plays no part; on one in the world the point is where the camera's
    /// ray meets the canvas's plane.</summary>
    Vector2 IInterfaceRaycaster.ScreenToCanvasPoint(Component canvas, RectTransform rect, Vector2 screenPoint,
        Rendering.Camera camera)
    {
        if (canvas is not Canvas { IsWorldSpace: true } inWorld)
            return rect.ScreenToLocal(screenPoint, out var local) ? local : Vector2.Zero;
        return inWorld.ScreenToWorldOnPlane(camera, screenPoint, out var world) && rect.WorldToLocal(world, out var onPlane)
            ? onPlane
            : Vector2.Zero;
    }

    /// <summary>The screen's canvases come first, as they are drawn over the world, then those in the world; each
    /// set by sort order, top first.</summary>
    private void RaycastGathered(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        RaycastCanvases(screenPoint, results, inWorld: false);
        RaycastCanvases(screenPoint, results, inWorld: true);
    }

    private void RaycastCanvases(Vector2 screenPoint, List<RaycastResult> results, bool inWorld)
    {
        var items = ui.Items;
        var canvases = ui.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.IsWorldSpace != inWorld) continue;
            // A canvas in the world is hit where the main camera's ray through the point meets its plane.
            var world = Vector3.Zero;
            if (inWorld && (Rendering.Camera.Main(app) is not { } camera ||
                !canvas.ScreenToWorldOnPlane(camera, screenPoint, out world))) continue;
            for (var i = canvas.itemEnd - 1; i >= canvas.itemStart; i--)
            {
                var item = items[i];
                var g = item.Graphic;
                if (!item.BlocksRaycasts || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                if (item.Clip is { } clip && !clip.Contains(screenPoint)) continue;
                if (inWorld ? !g.RectTransform.ContainsWorldPoint(world) : !g.IsRaycastHit(screenPoint)) continue;
                results.Add(new RaycastResult(g, canvas, screenPoint, i));
            }
        }
    }

    internal void Process()
    {
        ui.Gather();
        var pointer = app.Pointer;
        var overAny = false;
        if (pointer.MousePresent)
        {
            ProcessMouse(pointer);
            overAny = mouse.Hovered is not null;
        }
        IsPointerOverPressable = mouse.Hovered is { } h && IsPressable(h);
        foreach (var f in fingers) f.Seen = false;
        for (var i = 0; i < pointer.TouchCount; i++)
        {
            var touch = pointer.GetTouch(i);
            // The mouse was handed over above; its copy among the touches is for code outside the interface.
            if (touch.IsMouse) continue;
            var data = Finger(touch.FingerId);
            data.Seen = true;
            ProcessTouch(pointer, data, touch);
            overAny |= data.Hovered is not null;
        }
        foreach (var f in fingers)
        {
            if (f.Seen || !f.IsPressed) continue;
            Release(f, f.Position);
            Hover(f, null);
        }
        pointer.SetOverInterface(overAny);
    }

    private void ProcessMouse(Pointer pointer)
    {
        if (pointer.GetButtonDown(0))
        {
            var at = pointer.ButtonDownPosition(0);
            Move(mouse, at);
            Hover(mouse, TopObject(at));
            Press(pointer, mouse, at);
        }
        var position = pointer.MousePosition;
        if (mouse.IsPressed && position != mouse.Position) Move(mouse, position);
        else mouse.Delta = Vector2.Zero;
        if (pointer.GetButtonUp(0) && mouse.IsPressed) Release(mouse, position);
        mouse.Position = position;
        Hover(mouse, TopObject(position));
        var wheel = pointer.ScrollDelta;
        if (wheel != Vector2.Zero && mouse.Hovered is { } over)
        {
            mouse.ScrollDelta = wheel;
            Send<IScrollHandler>(Find<IScrollHandler>(over), mouse, static (h, d) => h.OnScroll(d));
        }
        mouse.ScrollDelta = Vector2.Zero;
    }

    private void ProcessTouch(Pointer pointer, PointerEventData data, in Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (data.IsPressed) Release(data, data.Position);
                data.Position = touch.Position;
                Hover(data, TopObject(touch.Position));
                Press(pointer, data, touch.Position);
                break;
            case TouchPhase.Moved:
                if (data.IsPressed) Move(data, touch.Position);
                Hover(data, TopObject(touch.Position));
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (!data.IsPressed && touch.Phase == TouchPhase.Ended)
                {
                    // Down and up inside one frame arrive as an ended touch that never began: still a tap.
                    var from = touch.Position - touch.DeltaPosition;
                    Hover(data, TopObject(from));
                    Press(pointer, data, from);
                }
                if (data.IsPressed) Release(data, touch.Position);
                Hover(data, null);
                break;
        }
    }

    private void Press(Pointer pointer, PointerEventData data, Vector2 at)
    {
        data.ResetPress();
        data.IsPressed = true;
        data.PressPosition = at;
        data.Position = at;
        data.Delta = Vector2.Zero;
        var hit = TopObject(at);
        if (hit is null) return;
        pointer.ClaimPress();
        data.RawPress = hit;
        data.EligibleForClick = true;
        var down = Find<IPointerDownHandler>(hit);
        Send<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        data.PressTarget = down ?? Find<IPointerClickHandler>(hit);
        data.DragTarget = Find<IDragHandler>(hit);
        Send<IInitializePotentialDragHandler>(data.DragTarget, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData data, Vector2 to)
    {
        data.Delta = to - data.Position;
        data.Position = to;
        if (!data.IsPressed || data.DragTarget is null) return;
        if (!data.Dragging && Vector2.Distance(to, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(data.DragTarget, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PressTarget != data.DragTarget)
            {
                // The drag takes the press: the button under the finger lets go and will not click.
                Send<IPointerUpHandler>(data.PressTarget, data, static (h, d) => h.OnPointerUp(d));
                data.PressTarget = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            Send<IDragHandler>(data.DragTarget, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, Vector2 at)
    {
        if (at != data.Position) Move(data, at);
        var hit = TopObject(at);
        var clickUnder = hit is null ? null : Find<IPointerClickHandler>(hit);
        var pressed = data.PressTarget;
        Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (pressed is not null && data.EligibleForClick && clickUnder == pressed)
            Send<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging) Send<IEndDragHandler>(data.DragTarget, data, static (h, d) => h.OnEndDrag(d));
        data.ResetPress();
    }

    /// <summary>Tells the objects that the pointer left that it left, and those it came over that it came.</summary>
    private void Hover(PointerEventData data, SceneObject? now)
    {
        var before = data.Hovered;
        if (before == now) return;
        var common = CommonAncestor(before, now);
        for (var t = before?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            SendTo<IPointerExitHandler>(t.SceneObject, data, static (h, d) => h.OnPointerExit(d));
        data.Hovered = now;
        for (var t = now?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            SendTo<IPointerEnterHandler>(t.SceneObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.Transform; x is not null; x = x.Parent)
            for (var y = b.Transform; y is not null; y = y.Parent)
                if (x == y) return x.SceneObject;
        return null;
    }

    private SceneObject? TopObject(Vector2 at)
    {
        RaycastGathered(at, hits);
        return hits.Count > 0 ? hits[0].Object : null;
    }

    private bool IsPressable(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c is Button button) return button.IsInteractable;
                if (c is IPointerClickHandler or IPointerDownHandler) return true;
            }
        }
        return false;
    }

    /// <summary>The nearest object, from <paramref name="o"/> up, with an active component that handles
    /// <typeparamref name="T"/>.</summary>
    private static SceneObject? Find<T>(SceneObject o) where T : class
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject? o, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (o is not null) SendTo(o, data, call);
    }

    /// <summary>Calls every active handler of <typeparamref name="T"/> on one object; a handler that throws is
    /// logged and the others still run.</summary>
    private void SendTo<T>(SceneObject o, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { app.Log.Error($"A pointer handler on '{o.Name}' failed: {e.Message}", e); }
        }
    }

    private PointerEventData Finger(int id)
    {
        foreach (var f in fingers)
            if (f.PointerId == id) return f;
        var made = new PointerEventData(id);
        fingers.Add(made);
        return made;
    }
}
