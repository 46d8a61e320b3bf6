using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// The root of an interface drawn over the screen. Its rectangle is the screen in canvas units: the layout
/// is made on <see cref="ReferenceResolution"/> and scaled to the window, matched to its width, its height
/// or a blend of both, and painted at the window's real pixel size. Canvases with a higher
/// <see cref="SortOrder"/> draw on top and take pointer hits first. It belongs on a root object made with
/// <c>rect: true</c>; the canvas places that object itself.
/// <para>A canvas in <see cref="CanvasRenderMode.WorldSpace"/> is placed by its own transform instead: its
/// rectangle, in canvas units, lies in its object's XY plane, facing −Z like a world label, and its object's
/// scale gives world units per canvas unit. It is drawn among the world's transparent meshes, depth-tested by
/// its graphics' materials, and the pointer reaches it through the main camera. One canvas unit is one pixel of
/// its glyphs, and masks do not clip on it.</para>
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(720, 960);
    private float matchWidthOrHeight = 0.5f;
    private int layoutKey = -1;
    private int placedVersion = -1;
    private CanvasRenderMode renderMode;

    internal int registration;
    internal int itemStart;
    internal int itemEnd;

    /// <summary>On the screen, by default, or in the world.</summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set { renderMode = value; layoutKey = -1; }
    }

    public bool IsWorldSpace => renderMode == CanvasRenderMode.WorldSpace;

    /// <summary>Higher draws on top and gets pointer hits first; equal orders keep the order they were made in.</summary>
    public int SortOrder { get; set; }

    /// <summary>The screen size the layout is made for, in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = Vector2.Max(value, Vector2.One); layoutKey = -1; }
    }

    /// <summary>0 scales with the width alone, 1 with the height alone; between, a blend of the two in log space.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set { matchWidthOrHeight = Math.Clamp(value, 0, 1); layoutKey = -1; }
    }

    /// <summary>Screen pixels per canvas unit; 1 in the world, where it is glyph pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    public RectTransform RectTransform => Transform as RectTransform ??
        throw new InvalidOperationException($"The canvas on '{Name}' needs an object made with rect: true.");

    /// <summary>The canvas rectangle: the screen, in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>The scale that fits <paramref name="reference"/> to a screen of <paramref name="screen"/> pixels.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Places the root on the screen again if the screen or the settings changed; a canvas in the world
    /// stays where its transform puts it.</summary>
    public void Refresh()
    {
        var screen = App.Screen;
        var rect = RectTransform;
        if (layoutKey == screen.Version && (placedVersion == rect.Version || IsWorldSpace)) return;
        layoutKey = screen.Version;
        if (IsWorldSpace)
        {
            ScaleFactor = 1;
            return;
        }
        var size = screen.Size;
        ScaleFactor = ScaleFor(size, referenceResolution, matchWidthOrHeight);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size / ScaleFactor;
        rect.AnchoredPosition = size / 2;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rect.LocalRotation = Quaternion.Identity;
        placedVersion = rect.Version;
    }

    /// <summary>The matrix that takes a point of an element on this canvas, in the element's own space, to where
    /// its quads are built: screen pixels, or the canvas's plane in canvas units when it is drawn in the world.</summary>
    internal Matrix4x4 BuildMatrix(RectTransform element)
    {
        if (!IsWorldSpace) return element.WorldMatrix;
        if (element == Transform) return Matrix4x4.Identity;
        return Matrix4x4.Invert(Transform.WorldMatrix, out var toPlane) ? element.WorldMatrix * toPlane : element.WorldMatrix;
    }

    /// <summary>Where the ray of <paramref name="camera"/> through a screen point meets the plane of a canvas drawn
    /// in the world, in world units; false when it runs along the plane or meets it behind the camera.</summary>
    internal bool ScreenToWorldOnPlane(Camera camera, Vector2 screenPoint, out Vector3 world)
    {
        var m = Transform.WorldMatrix;
        var origin = m.Translation;
        var normal = new Vector3(m.M31, m.M32, m.M33);
        var ray = camera.ScreenPointToRay(screenPoint);
        var facing = Vector3.Dot(ray.Direction, normal);
        world = default;
        if (MathF.Abs(facing) < 1e-8f) return false;
        var along = Vector3.Dot(origin - ray.Origin, normal) / facing;
        if (along < 0) return false;
        world = ray.GetPoint(along);
        return true;
    }

    protected override void OnActivated()
    {
        layoutKey = -1;
        Refresh();
        InterfaceSystem.Of(App).Register(this);
    }

    protected override void OnDeactivated() => InterfaceSystem.Of(App).Unregister(this);
}
