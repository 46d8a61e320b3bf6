using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A sprite (or a flat colour, without one) in the element's rectangle: simple, nine-sliced by the sprite's
/// border, or filled in part, across, up or round a full turn.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private Sprite? overrideSprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private float fillAmount = 1;
    private int fillOrigin;
    private bool fillClockwise = true;
    private bool fillCenter = true;
    private bool preserveAspect;

    /// <summary>None draws the colour flat.</summary>
    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, which stays as it is: a button's pressed look.</summary>
    public Sprite? OverrideSprite { get => overrideSprite; set => Set(ref overrideSprite, value); }

    /// <summary>The sprite drawn: the override while there is one.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public ImageType Type { get => type; set => Set(ref type, value); }

    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>0 shows nothing, 1 the whole sprite.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, Math.Clamp(value, 0, 1)); }

    /// <summary>Where the fill starts. Across: 0 left, 1 right. Up: 0 bottom, 1 top.
    /// Round: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get => fillCenter; set => Set(ref fillCenter, value); }

    /// <summary>Keeps the sprite's shape in a simple or filled image, fitted inside the rectangle at the pivot.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        var t = RectTransform;
        t.SetWidth(sprite.Size.X);
        t.SetHeight(sprite.Size.Y);
    }

    protected override void Populate(QuadBuilder quads)
    {
        var shown = ActiveSprite;
        var texture = shown?.Texture ?? Texture.White;
        var (uvMin, uvMax) = shown?.Uv ?? (new Vector2(0, 1), new Vector2(1, 0));
        var rect = quads.Rect;
        if (type == ImageType.Sliced && shown is not null && shown.Border != Vector4.Zero)
        {
            Sliced(quads, rect, shown, uvMin, uvMax);
            return;
        }
        if (preserveAspect && shown is not null) rect = Fit(rect, shown.Size, RectTransform.Pivot);
        if (type != ImageType.Filled || fillAmount >= 1)
        {
            quads.AddRect(texture, rect, uvMin, uvMax, Maths.Color.White);
            return;
        }
        if (fillAmount <= 0) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = rect.Width * fillAmount;
                    var part = fillOrigin == 1 ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
                    quads.AddRect(texture, part, QuadBuilder.UvAt(part.Min, rect, uvMin, uvMax),
                        QuadBuilder.UvAt(part.Max, rect, uvMin, uvMax), Maths.Color.White);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = rect.Height * fillAmount;
                    var part = fillOrigin == 1 ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
                    quads.AddRect(texture, part, QuadBuilder.UvAt(part.Min, rect, uvMin, uvMax),
                        QuadBuilder.UvAt(part.Max, rect, uvMin, uvMax), Maths.Color.White);
                    break;
                }
            case FillMethod.Radial360:
                Radial(quads, texture, rect, uvMin, uvMax);
                break;
        }
    }

    private static Rect Fit(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var min = rect.Min + (rect.Size - size) * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private void Sliced(QuadBuilder quads, Rect rect, Sprite s, Vector2 uvMin, Vector2 uvMax)
    {
        var b = s.Border / s.PixelsPerUnit;
        // A rectangle narrower than its borders shrinks them alike, so the corners still meet.
        var fitX = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1;
        var fitY = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1;
        Span<float> xs = [rect.X, rect.X + b.X * fitX, rect.XMax - b.Z * fitX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * fitY, rect.YMax - b.W * fitY, rect.YMax];
        var du = 1f / s.Texture.Width;
        var dv = 1f / s.Texture.Height;
        Span<float> us = [uvMin.X, uvMin.X + s.Border.X * du, uvMax.X - s.Border.Z * du, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y - s.Border.Y * dv, uvMax.Y + s.Border.W * dv, uvMax.Y];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                var cell = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                quads.AddRect(s.Texture, cell, new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), Maths.Color.White);
            }
        }
    }

    /// <summary>
    /// The sweep covers the four quarters about the centre in turn. In a quarter's own unit square, with a the
    /// distance along the edge where the sweep starts and b along the next, a sweep of s degrees fills the points
    /// whose angle atan(b / a) is at most s: up to 45 degrees one right triangle, past it a strip and a triangle.
    /// </summary>
    private void Radial(QuadBuilder quads, Texture texture, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        var center = rect.Center;
        var half = rect.Size / 2;
        var a = (fillOrigin & 3) switch { 1 => Vector2.UnitX, 2 => Vector2.UnitY, 3 => -Vector2.UnitX, _ => -Vector2.UnitY };
        var sweep = fillAmount * 360;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var b = fillClockwise ? new Vector2(a.Y, -a.X) : new Vector2(-a.Y, a.X);
            var s = Math.Clamp(sweep - quarter * 90, 0, 90);
            if (s > 0)
            {
                Vector2 At(float along, float across) => center + a * half * along + b * half * across;
                if (s >= 45)
                {
                    var c = s >= 90 ? 0 : 1 / MathF.Tan(s * MathF.PI / 180);
                    AddBox(quads, texture, rect, uvMin, uvMax, At(c, 0), At(1, 1), null);
                    AddBox(quads, texture, rect, uvMin, uvMax, At(0, 0), At(c, 1), At(c, 0));
                }
                else AddBox(quads, texture, rect, uvMin, uvMax, At(0, 0), At(1, MathF.Tan(s * MathF.PI / 180)), At(1, 0));
            }
            a = b;
        }
    }

    /// <summary>The box between two opposite corners, whole or, given its right angle, as a triangle.</summary>
    private static void AddBox(QuadBuilder quads, Texture texture, Rect over, Vector2 uvMin, Vector2 uvMax,
        Vector2 p, Vector2 q, Vector2? rightAngle)
    {
        var box = Rect.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));
        var boxUvMin = QuadBuilder.UvAt(box.Min, over, uvMin, uvMax);
        var boxUvMax = QuadBuilder.UvAt(box.Max, over, uvMin, uvMax);
        if (rightAngle is not { } corner)
        {
            quads.AddRect(texture, box, boxUvMin, boxUvMax, Maths.Color.White);
            return;
        }
        var center = box.Center;
        var which = (corner.X < center.X, corner.Y < center.Y) switch
        {
            (true, true) => Corner.BottomLeft,
            (false, true) => Corner.BottomRight,
            (false, false) => Corner.TopRight,
            _ => Corner.TopLeft,
        };
        quads.AddRightTriangle(texture, box, boxUvMin, boxUvMax, Maths.Color.White, which);
    }
}
