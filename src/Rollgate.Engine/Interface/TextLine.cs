namespace Rollgate.Engine.Interface;

/// <summary>One laid-out line: its characters (end exclusive), where it starts, its width (trailing spaces left out)
/// and its baseline, in the text's local space.</summary>
public readonly record struct TextLine(int CharStart, int CharEnd, float Left, float Width, float Baseline);
