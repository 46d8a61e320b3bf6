namespace Rollgate.Engine.Interface;

/// <summary>A glyph of one font at one pixel size (in quarter pixels), plain or as its outline stroke.</summary>
internal readonly record struct GlyphKey(int Font, ushort Glyph, int QuarterPixels, int OutlineQuarterPixels, bool Thickened);
