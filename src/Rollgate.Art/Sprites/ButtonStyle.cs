namespace Rollgate.Art.Sprites;

/// <summary>The colours a button face comes in.</summary>
public enum ButtonStyle
{
    Go,
    Video,
    Undo,
    Hint,
    Close,
    White,
}
