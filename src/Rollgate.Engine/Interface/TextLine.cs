namespace Rollgate.Engine.Interface;

/// <summary>One laid-out line: its characters, its glyphs, where it starts, its width (trailing spaces left out)
/// and its baseline, in the text's local space.</summary>
public readonly record struct TextLine(int CharStart, int CharEnd, int FirstGlyph, int GlyphCount, float Left, float Width,
    float Baseline);
