using System.Collections.Concurrent;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using SkiaSharp;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// A label in the world: one quad in its object's XY plane, facing −Z, centred on the object, painted once
/// per change of text into a mipmapped texture. The glyphs are painted white with a dark rim and tinted
/// by <see cref="Color"/>, so a change of colour costs no painting. Labels that say the same in the same letters
/// share one texture, kept for the process: the counts on a new board's cannons are painted and sent to the card
/// once, not again with every board.
/// </summary>
public sealed class WorldText : Component
{
    private const int PixelsPerUnit = 160;

    /// <summary>How many painted texts are kept for sharing; past it, a new text is painted for its own label.</summary>
    private const int MostKept = 256;

    private static readonly ConcurrentDictionary<(string Font, string Text, float Outline, Color Rim), (Texture, float, float)> Painted = new();
    private string text = "";
    private Color color = Color.White;
    private float size = 0.5f;
    private bool dirty = true;
    private MeshRenderer? renderer;
    private Material? material;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            dirty = true;
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (material is not null) material.Color = value;
        }
    }

    /// <summary>The height of a capital letter, in world units.</summary>
    public float Size
    {
        get => size;
        set
        {
            if (value == size) return;
            size = value;
            dirty = true;
        }
    }

    public string FontPath { get; set; } = FontLibrary.ExtraBold;

    /// <summary>The width of the dark rim around the glyphs, as a share of <see cref="Size"/>; 0 for none.</summary>
    public float Outline { get; set; } = 0.12f;

    public Color OutlineColor { get; set; } = Color.Hex(0x22305C);

    protected override void OnCreated()
    {
        material = new Material("text", Shading.Unlit) { Transparent = true, CastsShadows = false, Color = color };
        renderer = SceneObject.Add(new MeshRenderer { Material = material });
    }

    protected override void OnActivated()
    {
        if (renderer is not null) renderer.Visible = true;
    }

    protected override void OnDeactivated()
    {
        if (renderer is not null) renderer.Visible = false;
    }

    protected override void OnLateFrame()
    {
        if (!dirty || renderer is null || material is null) return;
        dirty = false;
        if (text.Length == 0)
        {
            renderer.Visible = false;
            return;
        }
        renderer.Visible = true;
        var font = InterfaceSystem.Of(App).Fonts.Get(FontPath);
        var key = (FontPath, text, Outline, OutlineColor);
        if (!Painted.TryGetValue(key, out var painted))
        {
            painted = Paint(font.Typeface, text);
            if (Painted.Count < MostKept) Painted.TryAdd(key, painted);
        }
        var (texture, width, height) = painted;
        material.Texture = texture;
        var w = width / PixelsPerUnit * size;
        var h = height / PixelsPerUnit * size;
        var normal = -Vector3.UnitZ;
        var white = Color.White.Pack();
        var vertices = new[]
        {
            new Vertex(new(-w / 2, -h / 2, 0), normal, white, new(0, 1)),
            new Vertex(new(w / 2, -h / 2, 0), normal, white, new(1, 1)),
            new Vertex(new(w / 2, h / 2, 0), normal, white, new(1, 0)),
            new Vertex(new(-w / 2, h / 2, 0), normal, white, new(0, 0)),
        };
        uint[] indices = [0, 2, 1, 0, 3, 2];
        if (renderer.Mesh is { } mesh) mesh.Replace(vertices, indices);
        else renderer.Mesh = new Mesh(vertices, indices, "text " + text);
    }

    /// <summary>The text in white with its rim, on a transparent field: premultiplied pixels and their size.</summary>
    private (Texture Texture, float Width, float Height) Paint(SKTypeface typeface, string value)
    {
        // Sizes are in texture pixels: one world unit of capital height is PixelsPerUnit pixels tall.
        using var font = new SKFont(typeface, PixelsPerUnit * 1.4f) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var rim = Outline * PixelsPerUnit;
        var advance = font.MeasureText(value);
        var metrics = font.Metrics;
        var pad = rim + 4;
        var width = (int)MathF.Ceiling(advance + pad * 2);
        var height = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent + pad * 2);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var baseline = pad - metrics.Ascent;
            if (rim > 0)
            {
                var o = OutlineColor;
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = rim * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                    Color = new SKColor((byte)(o.R * 255), (byte)(o.G * 255), (byte)(o.B * 255)),
                };
                canvas.DrawText(value, pad, baseline, font, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawText(value, pad, baseline, font, fill);
            canvas.Flush();
        }
        finally { handle.Free(); }
        return (new Texture(width, height, pixels, "text " + value) { Mipmapped = true }, width, height);
    }
}
