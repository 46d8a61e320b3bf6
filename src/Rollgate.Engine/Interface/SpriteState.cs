using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>The sprites a sprite-swap button shows in each state; selection is kept for designers' data, as the
/// interface has no selected state of its own.</summary>
public readonly record struct SpriteState(Sprite? HighlightedSprite = null, Sprite? PressedSprite = null,
    Sprite? SelectedSprite = null, Sprite? DisabledSprite = null);
