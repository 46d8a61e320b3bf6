namespace Rollgate.Art.Sprites;

/// <summary>The interface's icons, drawn white so that a tint colours them.</summary>
public enum Glyph
{
    Gear,
    Undo,
    Bulb,
    Close,
    Play,
    Check,
}
