using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// The transform of an interface element: a rectangle anchored to its parent's rectangle. Anchors and pivot
/// are fractions of the parent (0,0 bottom left; 1,1 top right); sizes and offsets are canvas units.
/// Under a screen canvas the world space is the screen in pixels, so <see cref="Transform.Position"/> is a screen
/// point; under a canvas drawn in the world it is the world's.
/// The anchored position is kept when the parent resizes; <see cref="Transform.LocalPosition"/> follows from it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private int cachedVersion = -1;
    private Transform? cachedParent;
    private Rect cachedRect;
    private Vector2 cachedOrigin;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }

    /// <summary>The pivot's offset from the point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(StoredPosition.X, StoredPosition.Y);
        set => StoredPosition = new Vector3(value, StoredPosition.Z);
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDirty(); } }

    /// <summary>This element's rectangle in its own local space (origin at the pivot).</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return cachedRect;
        }
    }

    /// <summary>The size of <see cref="LocalRect"/>.</summary>
    public Vector2 Size => LocalRect.Size;

    protected override Vector3 PositionOrigin
    {
        get
        {
            Refresh();
            return new Vector3(cachedOrigin, 0);
        }
    }

    /// <summary>Anchors both corners to the same point and sets the size outright.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Sets the width, keeping the anchors and the pivot where they are.</summary>
    public void SetWidth(float width) =>
        SizeDelta = new Vector2(width - ParentRect.Width * (anchorMax.X - anchorMin.X), sizeDelta.Y);

    /// <summary>Sets the height, keeping the anchors and the pivot where they are.</summary>
    public void SetHeight(float height) =>
        SizeDelta = new Vector2(sizeDelta.X, height - ParentRect.Height * (anchorMax.Y - anchorMin.Y));

    /// <summary>The rectangle in the parent's local space, given the parent's own rectangle.</summary>
    public Rect RectIn(Rect parent)
    {
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        var size = max - min + sizeDelta;
        var anchorPoint = min + (max - min) * pivot;
        var origin = anchorPoint + AnchoredPosition - size * pivot;
        return new Rect(origin.X, origin.Y, size.X, size.Y);
    }

    /// <summary>The four corners in world space (on a canvas: screen pixels), from the bottom left anticlockwise.</summary>
    public void GetWorldCorners(out Vector2 bottomLeft, out Vector2 bottomRight, out Vector2 topRight, out Vector2 topLeft)
    {
        var r = LocalRect;
        var m = WorldMatrix;
        bottomLeft = Apply(m, r.Min);
        bottomRight = Apply(m, new Vector2(r.XMax, r.Y));
        topRight = Apply(m, r.Max);
        topLeft = Apply(m, new Vector2(r.X, r.YMax));
    }

    /// <summary>The smallest screen rectangle around the element, in pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            GetWorldCorners(out var a, out var b, out var c, out var d);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Turns a screen point into this element's local space (origin at the pivot).</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Apply(inverse, screen);
        return true;
    }

    /// <summary>Turns a point of the world into this element's local space, for an element on a canvas drawn in
    /// the world; the point is taken straight onto the element's plane.</summary>
    public bool WorldToLocal(Vector3 world, out Vector2 local)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(world, inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a point of the world's plane of a canvas drawn in the world falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world) => WorldToLocal(world, out var local) && LocalRect.Contains(local);

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && LocalRect.Contains(local);

    internal static Vector2 Apply(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    private Rect ParentRect => (Parent as RectTransform)?.LocalRect ?? Rect.Zero;

    private void Refresh()
    {
        if (cachedVersion == Version && ReferenceEquals(cachedParent, Parent)) return;
        var parent = ParentRect;
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        var size = max - min + sizeDelta;
        cachedOrigin = min + (max - min) * pivot;
        cachedRect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        cachedVersion = Version;
        cachedParent = Parent;
    }
}
