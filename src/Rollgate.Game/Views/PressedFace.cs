using Quorvel.UI;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Views;

/// <summary>
/// How the game's buttons answer a press: the face swaps to its pressed painting, sunk onto its lip, and what stands
/// on the face (a glyph, a label) goes down with it, instead of the whole button shrinking.
/// </summary>
public static class PressedFace
{
    public static void Sink(Button button, Image face, Sprite pressed, RectTransform content)
    {
        button.Transition = ButtonTransition.SpriteSwap;
        button.TargetGraphic = face;
        button.SpriteState = button.SpriteState with { PressedSprite = pressed };
        button.PressedScale = 1;
        button.SceneObject.Add(new QV_ButtonPressedDisplacement
        {
            content = content,
            displacement = new Vector2(0, Depth(face)),
        });
    }

    /// <summary>How far the face sinks, in layout units: a sliced face keeps its lip at the painting's own size, a
    /// simple one scales it with the image.</summary>
    public static float Depth(Image face)
    {
        const float share = ButtonFaces.Lip - ButtonFaces.PressedLip;
        if (face.Sprite is not { } sprite || face.Type != ImageType.Sliced) return face.RectTransform.Size.Y * share;
        var standing = MathF.Round(sprite.Height * ButtonFaces.Lip);
        var pressed = MathF.Round(sprite.Height * ButtonFaces.PressedLip);
        return (standing - pressed) / sprite.PixelsPerUnit;
    }
}
