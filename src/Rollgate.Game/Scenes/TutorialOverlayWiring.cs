using Quorvel.UI;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// The line over the bottom of the board that tells a player what to do until their first press of a level: a
/// gloved finger that pokes at the words "Tap to play". The board shows and hides it.
/// </summary>
public static class TutorialOverlayWiring
{
    public const string Text = "Tap to play";

    /// <summary>Above undo and hint, below the board's usual reach.</summary>
    public const float Height = 200;

    /// <summary>How far the finger pokes, in pixels of its painting, and the frames of one poke.</summary>
    private const int Poke = 14;

    private static readonly int[] PokeSteps = [0, 3, 7, 11, 14, 11, 7, 3];

    public static QV_TutorialPanel Build(RectTransform hud, GameAssets shared, SpriteAtlas atlas)
    {
        var app = hud.SceneObject.App;
        var bottom = new Vector2(0.5f, 0);
        // The panel stays active to hear its requests; it shows and hides the hand and the words.
        var overlay = HudElements.Fill(hud, "Tutorial Overlay");
        var text = HudElements.Label(overlay, "Tutorial Text", bottom, new Vector2(24, Height), new Vector2(260, 44), 34,
            Color.White, UiColors.Ink, 3);
        text.RectTransform.Pivot = HudElements.Centre;
        var hand = HudElements.Image(overlay, "Tutorial Hand", bottom, new Vector2(-112, Height - 6), new Vector2(64, 58),
            null, Color.White);
        hand.RectTransform.Pivot = HudElements.Centre;
        text.SceneObject.SetActive(false);
        hand.SceneObject.SetActive(false);
        var type = app.Assets.Load(new QV_TutorialType
        {
            Name = "Tap",
            text = Text,
            fps = 30,
            sprites = Frames(atlas.Get(SpriteNames.Hand, 128)),
            frames = [.. PokeSteps.Select(step => step == Poke ? 6f : 2f)],
        });
        return overlay.SceneObject.Add(new QV_TutorialPanel
        {
            tutorialType = type,
            showTutorialText = true,
            tutorialImage = hand,
            tutorialText = text,
            showHideRequest = shared.RequestShowHideTutorial,
        });
    }

    /// <summary>One painting of the hand seen through a window that slides up the picture, so the finger seems to
    /// come down and go back.</summary>
    private static Sprite[] Frames(Sprite hand) =>
        [.. PokeSteps.Select(step => hand with { Y = hand.Y + Poke - step, Height = hand.Height - Poke })];
}
