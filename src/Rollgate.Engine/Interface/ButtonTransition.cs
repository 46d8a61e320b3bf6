namespace Rollgate.Engine.Interface;

/// <summary>How a button shows its state beyond its sink.</summary>
public enum ButtonTransition
{
    None = 0,
    /// <summary>The target image shows the sprite of the state.</summary>
    SpriteSwap = 1,
}
