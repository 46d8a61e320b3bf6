using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>A glyph painted into the atlas: where it sits on its page, and where its pixels stand from the pen
/// on the baseline (pixels, y down). An empty glyph (a space) has no pixels and no page.</summary>
internal readonly record struct AtlasGlyph(Texture? Page, Vector2 UvMin, Vector2 UvMax, int Left, int Top, int Width,
    int Height);
