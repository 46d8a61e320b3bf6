using Quorvel.UI;
using Quorvel.Utility;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// The level panels over the whole screen, on the game flow: the win and lose buttons ask the game-state machine for
/// a win or a loss, and the end-level menu opens the win panel (two stars of three) or the lose panel (which offers
/// a skip) a moment after the machine announces it; their buttons ask for the next level or a retry. The pause
/// menu's round button shows while play runs and pauses the game through the machine. The queue shows all three in
/// turn, the next a moment after the one before is closed. A badge by the card's title shows from the second level on.
/// </summary>
public static class PanelsShowcase
{
    public const int StarsWon = 2;
    private static readonly Color Muted = Color.Hex(0x8E96AE);
    private const float CardTitleMiddle = KitStage.CardTitleHeight / 2 + 6;
    public static readonly Color StarOff = Color.Hex(0xD9CDB8);

    /// <summary>The level from which the card's badge shows.</summary>
    public const int BadgeLevel = 2;
    private static readonly Vector2 BadgeSize = new(92, 22);

    public sealed record Panels(QV_WinPanel Win, QV_LosePanel Lose, QV_PauseMenu Pause, QV_UI_PanelQueue Queue,
        QV_EndLevelMenu EndLevel);

    public static Panels Build(KitStage stage, GameFlow flow)
    {
        var card = stage.Card("Panels");
        var c = KitStage.Content;
        var settings = flow.Settings;
        var level = stage.Label(card, "Level", "", new(-12, -CardTitleMiddle), new(110, 24), 18, Muted,
            new Vector2(1, 1));
        level.RectTransform.Pivot = new Vector2(1, 0.5f);
        level.HorizontalAlignment = HorizontalAlignment.Right;
        card.SceneObject.Add(new QV_LevelLabel
        {
            settings = settings,
            label = level,
            currentLevel = flow.Level,
            onLevelLoadedEvent = flow.OnLevelStart,
            onGameplayEndEvent = flow.OnGameplayEnd,
        });

        // A badge that the second level brings, as a designer shows what a level unlocks from that level on.
        var badge = stage.Icon(card, "Level Badge", KitArt.Pill, new(14 + BadgeSize.X / 2, -CardTitleMiddle), BadgeSize,
            new Vector2(0, 1));
        badge.Type = ImageType.Sliced;
        badge.Color = KitArt.Gold;
        stage.Label(badge.RectTransform, "Text", "Level 2 on", new(0, 1), BadgeSize, 15, UiColors.Ink);
        badge.SceneObject.Add(new QV_StartFromLevel
        {
            startLevel = BadgeLevel,
            currentLevel = flow.Level,
            levelLoadedEvent = flow.OnLevelStart,
        });

        var winRequest = new EventAsset<bool> { Name = "kit win panel", ReplayBufferSize = 0 };
        var win = Panel(stage, "Win Panel", "Well played!", out var winBox, p => p.Add(new QV_WinPanel
        {
            settings = settings,
            openCloseRequest = winRequest,
            starsAcquired = StarsWon,
        }));
        var stars = new VariableInstancer<bool>[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stage.Icon(winBox, "Star " + (i + 1), KitArt.Star, new(-110 + i * 110, i == 1 ? 40 : 26),
                i == 1 ? new(104, 104) : new(84, 84));
            star.Color = StarOff;
            var lit = star.SceneObject.Add(new VariableInstancer<bool>());
            lit.Variable.Changed.Subscribe(on => star.Color = on ? KitArt.Gold : StarOff);
            stars[i] = lit;
        }
        win.stars = stars;
        stage.Button(winBox, "Continue", "Continue", ButtonStyle.Go, new(0, -110), new(240, 72), flow.RequestNext.Raise);

        var loseRequest = new EventAsset<bool> { Name = "kit lose panel", ReplayBufferSize = 0 };
        var lose = Panel(stage, "Lose Panel", "Out of luck", out var loseBox, p => p.Add(new QV_LosePanel
        {
            settings = settings,
            openCloseRequest = loseRequest,
        }));
        stage.Label(loseBox, "Why", "A ball rolled off the track.", new(0, 30), new(400, 40), 28);
        stage.Button(loseBox, "Retry", "Retry", ButtonStyle.Hint, new(-70, -110), new(180, 72), flow.RequestRestart.Raise);
        var skip = stage.Button(loseBox, "Skip", "Skip", ButtonStyle.White, new(120, -110), new(130, 72),
            flow.RequestNext.Raise);
        var showSkip = skip.SceneObject.Add(new VariableInstancer<bool>());
        showSkip.Variable.Changed.Subscribe(skip.SceneObject.SetActive);
        lose.showSkipButtonVI = showSkip;

        // The round button on the card is the pause menu's own: the menu pops it in when play starts and out when
        // it ends, and opening the menu pauses the game through the game-state machine.
        var pauseButton = stage.Button(card, "Pause", "II", ButtonStyle.Undo, c + new Vector2(128, 0), new(64, 60));
        var pauseLook = pauseButton.SceneObject.Add(new QV_UtilityAnimations());
        pauseButton.SceneObject.SetActive(false);
        var pause = Panel(stage, "Pause Menu", "Paused", out var pauseBox, p => p.Add(new QV_PauseMenu
        {
            settings = settings,
            pauseButton = pauseLook,
            onLevelStartEvent = flow.OnGameplayStart,
            onLevelEndEvent = flow.OnLevelEnd,
            onGameplayEndEvent = flow.OnGameplayEnd,
            gamePauseRequest = flow.RequestPause,
        }));
        stage.Label(pauseBox, "Note", "The board waits for you.", new(0, 30), new(400, 40), 28);
        stage.Button(pauseBox, "Resume", "Resume", ButtonStyle.Go, new(0, -110), new(240, 72), pause.Close);
        pauseButton.onClick += pause.Open;

        var queue = card.SceneObject.Add(new QV_UI_PanelQueue { panels = [win, lose, pause] });
        var endLevel = card.SceneObject.Add(new QV_EndLevelMenu
        {
            settings = settings,
            onLevelWinEvent = flow.OnLevelWin,
            onLevelLoseEvent = flow.OnLevelLose,
            onLevelEnd = flow.OnLevelEnd,
            winScreenOpenCloseRequest = winRequest,
            loseScreenOpenCloseRequest = loseRequest,
        });
        stage.Button(card, "Win", "Win", ButtonStyle.Go, c + new Vector2(-124, 0), new(80, 60), flow.RequestWin.Raise);
        stage.Button(card, "Lose", "Lose", ButtonStyle.Close, c + new Vector2(-38, 0), new(80, 60), flow.RequestLose.Raise);
        stage.Button(card, "Queue", "Queue", ButtonStyle.White, c + new Vector2(50, 0), new(84, 60), queue.PlayQueue);
        return new Panels(win, lose, pause, queue, endLevel);
    }

    /// <summary>A panel's holder, which hears its requests; its veil, which dims the screen while it is open; and its
    /// box, which pops in and out.</summary>
    private static T Panel<T>(KitStage stage, string name, string title, out RectTransform box,
        Func<SceneObject, T> add) where T : QV_UI_Panel
    {
        var holder = HudElements.Fill(stage.Overlay, name);
        var veil = HudElements.Fill(holder, "Veil");
        veil.SceneObject.Add(new Image { Sprite = ViewSprites.Veil(UiColors.Ink, 0.55f) });
        veil.SceneObject.SetActive(false);
        box = HudElements.Rect(holder, "Box", HudElements.Centre, Vector2.Zero, new Vector2(500, 380),
            HudElements.Centre);
        box.SceneObject.Add(new Image
        {
            Sprite = stage.Atlas.Get(SpriteNames.Panel, 192),
            Type = ImageType.Sliced,
            Color = Color.White,
        });
        var ribbon = HudElements.Image(box, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(340, 84),
            stage.Atlas.Button(ButtonStyle.White, size: 160), Color.Hex(0x4F7BFF), sliced: true);
        ribbon.RectTransform.Pivot = HudElements.Centre;
        var heading = HudElements.Label(ribbon.Transform, "Title", HudElements.Centre, new Vector2(0, 5),
            new Vector2(300, 60), 40, Color.White, UiColors.Ink, 2.5f);
        heading.RectTransform.Pivot = HudElements.Centre;
        heading.Value = title;
        var pop = box.SceneObject.Add(new QV_UtilityAnimations());
        box.SceneObject.SetActive(false);
        var panel = add(holder.SceneObject);
        panel.openCloseAnimations = pop;
        panel.OnPanelOpen += () => veil.SceneObject.SetActive(true);
        panel.OnPanelClose += () => veil.SceneObject.SetActive(false);
        return panel;
    }
}
