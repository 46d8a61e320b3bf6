using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Undo;
using Rollgate.Utility;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// The undo button of the heads-up display and what stands behind it: the stack of shots, five attempts kept in
/// the store and a one-minute countdown that brings them all back.
/// </summary>
public static class UndoWiring
{
    /// <summary>A level takes about a minute. Five attempts take back every shot of a level of four cannons with one
    /// to spare, and the countdown from the first of them is over by the time the next level is under way, so a
    /// player who leans on undo waits a level at most, never a string of them.</summary>
    public const int Attempts = 5;
    public const float RefillSeconds = 60;

    /// <summary>The store's keys of the attempts left and of the start of the refill countdown.</summary>
    public const string AttemptsKey = "9d4c2f6e-1b7a-4e35-8c90-3f5a6d2e7b18";
    public const string RefillKey = "c7e1a4b9-52d3-4f86-a0e7-6b2d8f1c9e34";

    public static readonly Vector2 Size = new(116, 104);

    /// <summary>Where the badge sits: over the button's top right corner.</summary>
    private static readonly Vector2 BadgeAnchor = new(1, 1);
    private static readonly Vector2 BadgeAt = new(-8, 2);

    public static UndoBehaviour Build(RectTransform hud, GameAssets shared, HudSprites art, Vector2 position)
    {
        shared.undoMaxAttempts.Value = Attempts;
        var atlas = art.Atlas;
        var app = hud.SceneObject.App;
        var button = HudElements.Button(hud, "Undo Button", new Vector2(0.5f, 0), position, Size);
        var root = button.Transform;
        var c = HudElements.Centre;

        var face = HudElements.Fill(root, "Face");
        var buttons = SkeletonLibrary.Of(app).Get("animations/buttons.json");
        var look = new Template("Undo Look", o =>
        {
            var graphic = o.Add(new SkeletonGraphic { DataAsset = buttons, Sprites = art.Find });
            graphic.SetSkin("undo");
        })
        { Rect = true };

        var disabled = HudElements.Fill(root, "Disabled");
        HudElements.Image(disabled, "Face", c, Vector2.Zero, Size, atlas.Button(ButtonStyle.White), Color.Hex(0xD7DDE7),
            sliced: true);
        HudElements.Image(disabled, "Icon", c, new Vector2(0, 4), new Vector2(60, 60), atlas.Glyph(Glyph.Undo, 128),
            Color.Hex(0x9AA7B8));
        var clockPill = HudElements.Image(disabled, "Countdown", BadgeAnchor, BadgeAt - new Vector2(8, 0),
            new Vector2(80, 32), atlas.Get(SpriteNames.Pill, 64), UiColors.Ink, sliced: true);
        var countdown = HudElements.Label(clockPill.Transform, "Time Left", c, Vector2.Zero, new Vector2(72, 28), 19,
            Color.White);

        var badge = HudElements.Image(root, "Attempts", BadgeAnchor, BadgeAt, new Vector2(60, 32),
            atlas.Get(SpriteNames.Pill, 64), Color.White, sliced: true);
        var count = HudElements.Label(badge.Transform, "Count", c, Vector2.Zero, new Vector2(52, 28), 19, UiColors.Ink);
        var countFade = badge.SceneObject.Add(new CanvasGroup());

        var busy = HudElements.Image(root, "Busy", BadgeAnchor, BadgeAt, new Vector2(60, 32),
            atlas.Get(SpriteNames.Pill, 64), Color.White, sliced: true);
        var dots = new Image[3];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = HudElements.Image(busy.Transform, "Dot", c, new Vector2((i - 1) * 13, 0), new Vector2(9, 9),
                atlas.Get(SpriteNames.Dot, 32), UiColors.Ink);
        }
        busy.SceneObject.Add(new HudBusyDots { dots = dots });

        var o = root.SceneObject;
        var buttonBase = o.Add(new ButtonBase { button = button });
        var looks = o.Add(new NormalButtonsManager
        {
            buttonType = ButtonsType.Purple,
            animationParent = face,
            animationsTemplate = [new ButtonsTemplatesWithType(ButtonsType.Purple, look)],
            disabledObject = disabled.SceneObject,
        });
        var timer = o.Add(new TimerBehaviour { GUID = RefillKey, duration = RefillSeconds, timerText = countdown });
        var attempts = o.Add(new ButtonAttempts
        {
            maxAttempts = shared.undoMaxAttempts,
            text = count,
            timer = timer,
            guid = AttemptsKey,
            button = buttonBase,
        });
        var undo = o.Add(new UndoBehaviour
        {
            buttonManager = buttonBase,
            isCannonInAction = shared.isCannonInAction,
            isGameStarted = shared.isGameStarted,
            buttonAttempts = attempts,
            onPressUndo = shared.onPressUndo,
            onUndoStarted = shared.onUndoStarted,
            loading = busy.SceneObject,
            attemptsCount = badge.SceneObject,
            attemptsCountFade = countFade,
        });
        looks.Init();
        // Until the counter has read the store on its first frame, the button waits as it does before a shot.
        disabled.SceneObject.SetActive(false);
        countdown.SceneObject.SetActive(false);
        busy.SceneObject.SetActive(false);
        badge.SceneObject.SetActive(false);
        button.Interactable = false;

        button.onClick += buttonBase.OnClick;
        button.onClick += looks.OnClick;
        buttonBase.onPress.Add(undo.Undo);
        buttonBase.OnAvaiablitlyChanged.Add(looks.OnAvailabilityChanged);
        attempts.OnAvailabilityChanged.Add(undo.ResetAttempts);
        shared.OnCannonPushBalls.SubscribeWithoutReplay(undo.OnCannonPushABall);
        shared.afterLoadingLevelEvent.Subscribe(undo.ResetData);
        shared.isCannonInAction.Changed.Subscribe(undo.UpdateAvailabilty);
        shared.isGameStarted.Changed.Subscribe(undo.UpdateAvailabilty);
        // The refill is measured on the network's clock: ask for it as the game opens, not at the first undo.
        _ = InternetTimeManager.Instance;
        return undo;
    }
}
