using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// The root of an interface drawn over the screen. Its rectangle is the screen in canvas units: the layout
/// is made on <see cref="ReferenceResolution"/> and scaled to the window, matched to its width, its height
/// or a blend of both, and painted at the window's real pixel size. Canvases with a higher
/// <see cref="SortOrder"/> draw on top and take pointer hits first. It belongs on a root object made with
/// <c>rect: true</c>; the canvas places that object itself.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(720, 960);
    private float matchWidthOrHeight = 0.5f;
    private int layoutKey = -1;
    private int placedVersion = -1;

    internal int registration;
    internal int itemStart;
    internal int itemEnd;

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

    /// <summary>Screen pixels per canvas unit.</summary>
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

    /// <summary>Places the root on the screen again if the screen or the settings changed.</summary>
    public void Refresh()
    {
        var screen = App.Screen;
        var rect = RectTransform;
        if (layoutKey == screen.Version && placedVersion == rect.Version) return;
        layoutKey = screen.Version;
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

    protected override void OnActivated()
    {
        layoutKey = -1;
        Refresh();
        InterfaceSystem.Of(App).Register(this);
    }

    protected override void OnDeactivated() => InterfaceSystem.Of(App).Unregister(this);
}
