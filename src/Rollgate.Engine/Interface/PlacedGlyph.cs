namespace Rollgate.Engine.Interface;

/// <summary>A glyph at its pen position on the baseline, in the text's local space (canvas units).</summary>
internal readonly record struct PlacedGlyph(ushort Glyph, float X, float Baseline);
