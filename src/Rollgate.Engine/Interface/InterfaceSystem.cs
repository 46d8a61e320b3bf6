using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// The interface layer of one app. In the pointer stage of each frame it lays the canvases out on the screen,
/// gathers their graphics and lets the <see cref="EventSystem"/> hand the pointer to them; in the draw stage
/// it appends their quads to the frame's draw list: canvases by sort order, each in tree order, those on the
/// screen as screen quads and those in the world as a run of world quads each.
/// Made on first use with <see cref="Of"/>, which hooks it into the frame.
/// </summary>
public sealed class InterfaceSystem : IDisposable
{
    private readonly App app;
    private readonly List<Canvas> canvases = [];
    private readonly List<InterfaceItem> items = new(256);
    private int registrations;

    public InterfaceSystem(App app)
    {
        this.app = app;
        Fonts = new FontLibrary(app);
        Events = new EventSystem(app, this);
        app.AddToFrame(FramePhase.Pointer, Events.Process);
        app.AddToFrame(FramePhase.Draw, Draw);
    }

    public static InterfaceSystem Of(App app) => app.Service(static a => new InterfaceSystem(a));

    public EventSystem Events { get; }

    public FontLibrary Fonts { get; }

    /// <summary>What graphics are drawn with until they are given a material of their own.</summary>
    public InterfaceMaterial DefaultMaterial { get; } = new("Interface Default");

    /// <summary>The active canvases, bottom first, as of the last gathering.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal GlyphAtlas Atlas { get; } = new();

    internal QuadBuilder Builder { get; } = new();

    internal List<InterfaceItem> Items => items;

    /// <summary>How many times a graphic's quads were built: a steady frame builds none.</summary>
    public int Builds { get; internal set; }

    /// <summary>Quads appended by the last draw stage.</summary>
    public int QuadCount { get; private set; }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registration = ++registrations;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out every canvas and walks its tree, so that <see cref="Items"/> holds the graphics in
    /// drawing order.</summary>
    internal void Gather()
    {
        SortCanvases();
        items.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.Refresh();
            canvas.itemStart = items.Count;
            Walk(canvas.Transform, canvas, new WalkState(1, 1, Matrix3x2.Identity, false, null, true));
            canvas.itemEnd = items.Count;
        }
    }

    private readonly record struct WalkState(float Alpha, float Brightness, Matrix3x2 Visual, bool HasVisual, Rect? Clip,
        bool Blocks);

    private void Walk(Transform t, Canvas canvas, WalkState w)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || !o.IsAlive) return;
        Graphic? graphic = null;
        Mask? mask = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    w = w with { Alpha = w.Alpha * group.Alpha, Blocks = w.Blocks && group.BlocksRaycasts };
                    break;
                case Button { IsActiveAndEnabled: true, PressAmount: > 0 } button when t is RectTransform rect:
                    var amount = button.PressAmount;
                    var scale = 1 + (button.PressedScale - 1) * amount;
                    var centre = RectTransform.Apply(canvas.BuildMatrix(rect), rect.LocalRect.Center);
                    w = w with
                    {
                        Visual = Matrix3x2.CreateScale(scale, centre) * w.Visual,
                        HasVisual = true,
                        Brightness = w.Brightness * (1 + (button.PressedBrightness - 1) * amount),
                    };
                    break;
                case Graphic { IsActiveAndEnabled: true } g when graphic is null && t is RectTransform:
                    graphic = g;
                    break;
                case Mask { IsActiveAndEnabled: true } m when t is RectTransform:
                    mask = m;
                    break;
            }
        }
        if (graphic is not null)
            items.Add(new InterfaceItem(graphic, canvas, w.Alpha, w.Brightness, w.Visual, w.HasVisual, w.Clip, w.Blocks,
                mask is null || mask.ShowMaskGraphic));
        if (mask is not null && !canvas.IsWorldSpace)
        {
            var bounds = ((RectTransform)t).ScreenBounds;
            w = w with { Clip = w.Clip is { } outer ? outer.Intersect(bounds) : bounds };
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), canvas, w);
    }

    /// <summary>Insertion sort: stable, allocation-free, and the list is short and nearly always sorted already.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.registration < b.registration);

    private void Draw()
    {
        Gather();
        var list = app.DrawList;
        list.Quads.Clear();
        list.WorldQuads.Clear();
        list.WorldCanvases.Clear();
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsWorldSpace)
            {
                for (var i = canvas.itemStart; i < canvas.itemEnd; i++) AddQuads(items[i], list.Quads, null);
                continue;
            }
            var first = list.WorldQuads.Count;
            for (var i = canvas.itemStart; i < canvas.itemEnd; i++) AddQuads(items[i], null, list.WorldQuads);
            if (list.WorldQuads.Count == first) continue;
            var root = canvas.RectTransform;
            var world = root.WorldMatrix;
            list.WorldCanvases.Add(new CanvasDraw(world, Vector3.Transform(new Vector3(root.LocalRect.Center, 0), world),
                first, list.WorldQuads.Count - first));
        }
        QuadCount = list.Quads.Count + list.WorldQuads.Count;
    }

    /// <summary>Appends one graphic's quads, tinted, moved by a pressed button and cut by masks, to the screen's
    /// list or, on a canvas in the world, to the world's with the depth test of the graphic's material.</summary>
    private void AddQuads(in InterfaceItem item, List<QuadDraw>? screen, List<WorldQuadDraw>? world)
    {
        if (!item.Drawn) return;
        var g = item.Graphic;
        var colour = g.Color;
        if (colour.A * item.Alpha <= 0) return;
        var built = g.GetQuads(this, item.Canvas);
        var b = item.Brightness;
        var fill = new Color(colour.R * b, colour.G * b, colour.B * b, colour.A * item.Alpha);
        var alphaOnly = new Color(b, b, b, colour.A * item.Alpha);
        var depth = world is null ? DepthComparison.Disabled : g.MaterialForRendering?.DepthTest ?? DefaultMaterial.DepthTest;
        for (var i = 0; i < built.Count; i++)
        {
            var q = built[i];
            if (item.HasVisual)
            {
                var v = item.Visual;
                q = q with
                {
                    P0 = Vector2.Transform(q.P0, v),
                    P1 = Vector2.Transform(q.P1, v),
                    P2 = Vector2.Transform(q.P2, v),
                    P3 = Vector2.Transform(q.P3, v),
                };
            }
            if (item.Clip is { } clip && !clip.Overlaps(Bounds(q))) continue;
            q = q with { Color = q.Color * (i < g.TintStart ? alphaOnly : fill), Clip = item.Clip };
            if (world is not null) world.Add(new WorldQuadDraw(q, depth));
            else screen!.Add(q);
        }
    }

    private static Rect Bounds(in QuadDraw q) => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)),
        Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));

    public void Dispose()
    {
        app.RemoveFromFrame(FramePhase.Pointer, Events.Process);
        app.RemoveFromFrame(FramePhase.Draw, Draw);
        Atlas.Dispose();
        Fonts.Dispose();
    }
}
