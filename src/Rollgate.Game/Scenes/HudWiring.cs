using Quorvel.UI;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Hints;
using Rollgate.Skins;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// The heads-up display over the board: the settings gear at the top left, the level's name with the three
/// steps to the next new ball at the top centre, the selected ball (to the gallery) at the top right, and undo
/// and hint at the bottom. Everything stays inside the top band (15% of the height) and the bottom band (22%)
/// that frame the board.
/// </summary>
public static class HudWiring
{
    /// <summary>Over the board, under the views that open over it and under the curtain.</summary>
    public const int SortOrder = 100;

    public const string TutorialTitle = "Tutorial";

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 BottomCentre = new(0.5f, 0);
    private static readonly Vector2 CornerButton = new(84, 84);

    /// <summary>The bottom edge of undo and hint: their middles stand 96 units up.</summary>
    private const float BottomRow = 44;

    public static void Build(SceneBuilder scene, GameAssets shared, BallsGalleryData gallery)
    {
        var app = scene.App;
        var art = new HudSprites(new SpriteAtlas());
        var atlas = art.Atlas;
        var canvasObject = app.CreateObject("Heads-Up Display", active: false, scene: scene.Scene, rect: true);
        var canvas = canvasObject.Add(new Canvas { SortOrder = SortOrder });
        var hud = HudElements.Fill(canvasObject.Transform, "Play Area");
        hud.SceneObject.Add(new HudPlayArea { canvas = canvas });
        var c = HudElements.Centre;
        // A face's lip takes the bottom tenth, so what stands on it sits a little above the middle.
        var onFace = new Vector2(0, 4);

        var settingsButton = HudElements.Button(hud, "Settings Button", TopLeft, new Vector2(24, -24), CornerButton);
        var whiteFace = atlas.Button(ButtonStyle.White);
        var whitePressed = atlas.Button(ButtonStyle.White, pressed: true);
        var settingsFace = HudElements.Image(settingsButton.Transform, "Face", c, Vector2.Zero, CornerButton, whiteFace,
            Color.White, sliced: true);
        var gear = HudElements.Image(settingsButton.Transform, "Gear", c, onFace, new Vector2(54, 54),
            atlas.Glyph(Glyph.Gear, 128), UiColors.Ink);
        PressedFace.Sink(settingsButton, settingsFace, whitePressed, gear.RectTransform);
        var settings = settingsButton.SceneObject.Add(new SettingsButton
        {
            requestOpenViewData = shared.requestOpenViewData,
        });

        var galleryButton = HudElements.Button(hud, "Gallery Button", TopRight, new Vector2(-24, -24), CornerButton);
        var galleryFace = HudElements.Image(galleryButton.Transform, "Face", c, Vector2.Zero, CornerButton, whiteFace,
            Color.White, sliced: true);
        var ballImage = HudElements.Image(galleryButton.Transform, "Ball", c, onFace, new Vector2(58, 58), null,
            Color.White);
        ballImage.PreserveAspect = true;
        PressedFace.Sink(galleryButton, galleryFace, whitePressed, ballImage.RectTransform);
        var skin = galleryButton.SceneObject.Add(new SkinHudButton
        {
            requestOpenViewDataEvent = shared.requestOpenViewData,
            isGameStarted = shared.isGameStarted,
            isCannonInAction = shared.isCannonInAction,
            face = galleryButton.SceneObject.Add(new CanvasGroup()),
        });
        var selected = galleryButton.SceneObject.Add(new HudSelectedBall
        {
            galleryData = gallery,
            image = ballImage,
            ballIcon = art.Ball,
        });

        var title = HudElements.Label(hud, "Level", TopCentre, new Vector2(0, -54), new Vector2(400, 64), 46,
            Color.White, UiColors.Ink, 3.5f);
        title.RectTransform.Pivot = c;
        title.SceneObject.Add(new QV_LevelLabel
        {
            label = title,
            currentLevel = shared.currentLevelIndex,
            onLevelLoadedEvent = shared.afterLoadingLevelEvent,
            onGameplayEndEvent = shared.onGameplayEndEvent,
        });
        // The tutorial is level 0: in the label's place it has a name of its own.
        var tutorialTitle = HudElements.Label(hud, "Tutorial", TopCentre, new Vector2(0, -54), new Vector2(400, 64),
            46, Color.White, UiColors.Ink, 3.5f);
        tutorialTitle.RectTransform.Pivot = c;
        tutorialTitle.Value = TutorialTitle;
        tutorialTitle.SceneObject.SetActive(false);
        // The level label stays active, so that it hears every load, and is only not drawn on the tutorial.
        void NameTheLevel()
        {
            var tutorial = shared.currentLevelIndex.Value == 0;
            title.Enabled = !tutorial;
            tutorialTitle.SceneObject.SetActive(tutorial);
        }

        var bar = HudElements.Rect(hud, "Progress", TopCentre, new Vector2(0, -110), new Vector2(164, 48), c);
        var barGraphic = bar.SceneObject.Add(new SkeletonGraphic
        {
            DataAsset = SkeletonLibrary.Of(app).Get("animations/progress.json"),
            Sprites = art.Find,
        });
        var progress = bar.SceneObject.Add(new LevelsProgressBar
        {
            currentLevel = shared.currentLevelIndex,
            progressAnimation = barGraphic,
            galleryData = gallery,
            sprites = art.Find,
            ballIcon = art.Ball,
            noBallLeft = ViewSprites.Star(true),
            loadAnimationStrings = ["load_1", "load_2", "load_3"],
            winAnimationStrings = ["win_1", "win_2", "win_3"],
            loseAnimationStrings = ["lose_1", "lose_2", "lose_3"],
        });

        UndoWiring.Build(hud, shared, art, new Vector2(-74, BottomRow));
        TutorialOverlayWiring.Build(hud, shared, atlas);

        var hintButton = HudElements.Button(hud, "Hint Button", BottomCentre, new Vector2(74, BottomRow),
            UndoWiring.Size);
        var hintFace = HudElements.Image(hintButton.Transform, "Face", c, Vector2.Zero, UndoWiring.Size,
            atlas.Button(ButtonStyle.Hint), Color.White, sliced: true);
        var bulb = HudElements.Image(hintButton.Transform, "Bulb", c, onFace, new Vector2(64, 64),
            atlas.Glyph(Glyph.Bulb, 128), Color.White);
        PressedFace.Sink(hintButton, hintFace, atlas.Button(ButtonStyle.Hint, pressed: true), bulb.RectTransform);
        var hint = hintButton.SceneObject.Add(new HintHudButton { ShowHint = shared.ShowHint });

        settingsButton.onClick += settings.OpenSettings;
        galleryButton.onClick += skin.OnClick;
        hintButton.onClick += hint.OnClick;
        shared.afterLoadingLevelEvent.Subscribe(NameTheLevel);
        shared.afterLoadingLevelEvent.Subscribe(progress.OnLevelLoaded);
        shared.afterLoadingLevelEvent.Subscribe(selected.OnLevelLoaded);
        shared.onLevelWinEvent.Subscribe(progress.OnLevelWin);
        shared.onLevelLoseEvent.Subscribe(progress.OnLevelLose);
        canvasObject.SetActive(true);
    }
}
