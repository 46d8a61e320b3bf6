using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Something the interface draws in its rectangle: a colour, and whether it takes pointer hits.
/// Its quads are built in screen pixels (on a canvas in the world: in the canvas's plane) and kept until its rectangle, its settings or the canvas scale change;
/// its colour, the alpha of the groups above it and the masks are applied as each frame is gathered.
/// </summary>
public abstract class Graphic : Component
{
    private readonly List<QuadDraw> quads = [];
    private int builtTransform = -1;
    private int builtVersion = -1;
    private int builtGeneration = -1;
    private float builtScale = -1;
    private bool builtInWorld;
    private InterfaceMaterial? material;

    /// <summary>Multiplies what is drawn; straight (not premultiplied) alpha. Changing it rebuilds nothing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic takes pointer hits. A clear graphic still does, which makes an invisible
    /// hit area.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material it is drawn with: the interface's default until one is given.</summary>
    public InterfaceMaterial Material
    {
        get => material ?? InterfaceSystem.Of(App).DefaultMaterial;
        set => material = value;
    }

    /// <summary>The material the graphic is drawn with, or null for a graphic that draws with none.</summary>
    public virtual InterfaceMaterial? MaterialForRendering => Material;

    /// <summary>Bumped by every change that needs the quads built again.</summary>
    public int Version { get; private set; }

    public RectTransform RectTransform => Transform as RectTransform ??
        throw new InvalidOperationException($"The graphic on '{Name}' needs an object made with rect: true.");

    /// <summary>Quads before this index take only the alpha of <see cref="Color"/>: a text's outline keeps its
    /// own colour.</summary>
    internal int TintStart { get; private set; }

    /// <summary>Whether a screen point hits this graphic; the rectangle, unless a graphic says otherwise.</summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Asks for the quads to be built again before the next frame is drawn.</summary>
    protected void SetVerticesDirty() => Version++;

    /// <summary>Sets a field and asks for a rebuild when the value changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    /// <summary>Emits the quads in the element's local space; the builder turns them into screen pixels.</summary>
    protected abstract void Populate(QuadBuilder quads);

    internal List<QuadDraw> GetQuads(InterfaceSystem ui, Canvas canvas)
    {
        var t = RectTransform;
        var generation = ui.Atlas.Generation;
        if (builtTransform == t.Version && builtVersion == Version && builtScale == canvas.ScaleFactor &&
            builtGeneration == generation && builtInWorld == canvas.IsWorldSpace) return quads;
        quads.Clear();
        ui.Builds++;
        var builder = ui.Builder;
        builder.Begin(quads, canvas.BuildMatrix(t), t.LocalRect, canvas.ScaleFactor, ui);
        Populate(builder);
        TintStart = builder.TintStart;
        builtTransform = t.Version;
        builtVersion = Version;
        builtScale = canvas.ScaleFactor;
        builtGeneration = generation;
        builtInWorld = canvas.IsWorldSpace;
        return quads;
    }
}
