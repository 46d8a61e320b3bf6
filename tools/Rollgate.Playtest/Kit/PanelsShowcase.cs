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
/// The level panels over the whole screen: a win panel with two stars of three, a lose panel that offers a skip,
/// and a pause menu opened by its own round button. Each opens on its button; the queue shows all three in turn,
/// the next a moment after the one before is closed.
/// </summary>
public static class PanelsShowcase
{
    public const int StarsWon = 2;
    public static readonly Color StarOff = Color.Hex(0xD9CDB8);

    public sealed record Panels(QV_WinPanel Win, QV_LosePanel Lose, QV_PauseMenu Pause, QV_UI_PanelQueue Queue);

    public static Panels Build(KitStage stage)
    {
        var card = stage.Card("Panels");
        var c = KitStage.Content;

        var winRequest = new EventAsset<bool> { Name = "kit win panel", ReplayBufferSize = 0 };
        var win = Panel(stage, "Win Panel", "Well played!", out var winBox, p => p.Add(new QV_WinPanel
        {
            openCloseRequest = winRequest,
            useStars = true,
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
        stage.Button(winBox, "Continue", "Continue", ButtonStyle.Go, new(0, -110), new(240, 72), win.Close);

        var loseRequest = new EventAsset<bool> { Name = "kit lose panel", ReplayBufferSize = 0 };
        var lose = Panel(stage, "Lose Panel", "Out of luck", out var loseBox, p => p.Add(new QV_LosePanel
        {
            openCloseRequest = loseRequest,
            showSkipButton = true,
        }));
        stage.Label(loseBox, "Why", "A ball rolled off the track.", new(0, 30), new(400, 40), 28);
        stage.Button(loseBox, "Retry", "Retry", ButtonStyle.Hint, new(-70, -110), new(180, 72), lose.Close);
        var skip = stage.Button(loseBox, "Skip", "Skip", ButtonStyle.White, new(120, -110), new(130, 72), lose.Close);
        var showSkip = skip.SceneObject.Add(new VariableInstancer<bool>());
        showSkip.Variable.Changed.Subscribe(skip.SceneObject.SetActive);
        lose.showSkipButtonVI = showSkip;

        // The round button on the card is the pause menu's own: the menu pops it in and out.
        var pauseButton = stage.Button(card, "Pause", "II", ButtonStyle.Undo, c + new Vector2(128, 0), new(64, 60));
        var pauseLook = pauseButton.SceneObject.Add(new QV_UtilityAnimations());
        var showPause = new EventAsset<bool> { Name = "kit pause button" };
        showPause.Raise(true);
        var pause = Panel(stage, "Pause Menu", "Paused", out var pauseBox, p => p.Add(new QV_PauseMenu
        {
            pauseButton = pauseLook,
            showHidePauseButtonRequest = showPause,
        }));
        stage.Label(pauseBox, "Note", "The board waits for you.", new(0, 30), new(400, 40), 28);
        stage.Button(pauseBox, "Resume", "Resume", ButtonStyle.Go, new(0, -110), new(240, 72), pause.Close);
        pauseButton.onClick += pause.Open;

        var queue = card.SceneObject.Add(new QV_UI_PanelQueue { panels = [win, lose, pause] });
        stage.Button(card, "Win", "Win", ButtonStyle.Go, c + new Vector2(-124, 0), new(80, 60),
            () => winRequest.Raise(true));
        stage.Button(card, "Lose", "Lose", ButtonStyle.Close, c + new Vector2(-38, 0), new(80, 60),
            () => loseRequest.Raise(true));
        stage.Button(card, "Queue", "Queue", ButtonStyle.White, c + new Vector2(50, 0), new(84, 60), queue.PlayQueue);
        return new Panels(win, lose, pause, queue);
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
