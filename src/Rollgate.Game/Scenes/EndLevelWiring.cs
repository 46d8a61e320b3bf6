/*
 * Assembles the end-of-level screen as one inactive object tree, fills its components' fields with
 * shared assets and with each other, subscribes them to the game's events, and only then switches
 * the canvas on. The End View beneath that canvas, its three panels, the confetti and the
 * no-thanks line start off. A win or loss reaches GameEndView through onLevelWinEvent or
 * onLevelLoseEvent, and the view holds the shared next-level and restart requests for its answer.
 * The three panels share both backgrounds and one rails animation, so what one panel leaves there
 * is what the next one finds.
 */
using Rollgate.Art.Sprites;
using Rollgate.Cannons;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;
using Rollgate.Utility;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Scenes;

/// <summary>
/// The end of a level: the end view over the board with its three panels, the rails and the ball on them, the
/// titles, the confetti and the one button, bound to the level's win and loss. The new ball's video is asked of
/// the ads manager.
/// </summary>
public static class EndLevelWiring
{
    /// <summary>
    /// Above the gallery button's 100 and below the curtain's 1000, so the end view hides the
    /// button and the curtain can still fall over it.
    /// </summary>
    public const int SortOrder = 300;
    public const string NewBallRewardId = "end_level_new_ball";

    /// <summary>Where the ball rests, from the screen's centre: the title above it, the button below.</summary>
    private static readonly Vector2 BallCentre = new(0, 20);
    /// <summary>
    /// How far the rails' centre lies below the ball's: 20 - 85 puts it at y = -65 from the
    /// screen's centre.
    /// </summary>
    private const float RailsBallHeight = 85;

    private static readonly Color WinTop = Color.Hex(0x5A3BC4), WinBottom = Color.Hex(0x22135C);
    private static readonly Color LoseTop = Color.Hex(0x3D4C6E), LoseBottom = Color.Hex(0x161D30);

    /// <summary>The lose title's skin for each way to lose, in the order of <see cref="BallFailure"/>.</summary>
    public static readonly string[] LoseTitleSkins = ["fail", "failBall", "failNode", "failCannon"];

    /// <summary>
    /// Confetti picks from these by flake number modulo the array's length, so seven colours over
    /// 56 flakes give eight flakes of each.
    /// </summary>
    private static readonly Color[] ConfettiColours =
    [
        Color.Hex(0xFFB02E), Color.Hex(0x19C3A6), Color.Hex(0x5BC8F5), Color.Hex(0xFFD23F), Color.Hex(0xFF4D5E),
        Color.Hex(0xC3A6FF), Color.Hex(0x2ECC71),
    ];

    public static GameEndView Build(SceneBuilder scene, GameAssets shared, BallsGalleryData gallery)
    {
        var app = scene.App;
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(app).Fonts;
        var skeletons = SkeletonLibrary.Of(app);
        // One finder serves the rails, titles and button skeletons alike through the find delegate
        // below.
        var sprites = new AnimationSpriteFinder(gallery, Path.Combine(app.ContentRoot, FontLibrary.ExtraBold));
        // The result is discarded, so Build goes on without looking at how the warming went.
        _ = sprites.Warm(app.DrawList);
        Func<string, Sprite?> find = sprites.Find;

        // Created inactive so that the components added below have their fields and subscriptions
        // in place before the object first becomes active.
        var canvas = app.CreateObject("Level End", active: false, scene: scene.Scene, rect: true);
        // The inner Add runs first, so the Canvas already exists when CanvasFit receives it.
        canvas.Add(new CanvasFit { canvas = canvas.Add(new Canvas { SortOrder = SortOrder }) });
        // Inactive in its own right, so activating the canvas at the end of Build does not reveal
        // it. GameEndView gets this object as its parent field.
        var parent = Stretch(canvas, "End View", active: false).SceneObject;
        // This one group is both the view's fadeView and what BoardCover watches below, so the two
        // work from the same fade.
        var fade = parent.Add(new CanvasGroup());

        var winBackground = Stretch(parent, "Win Background").SceneObject;
        winBackground.Add(new Image { Sprite = ViewSprites.Gradient(WinTop, WinBottom) });
        var rays = Picture(winBackground, "Rays", ViewSprites.Rays(), Centre, BallCentre, new Vector2(1200, 1200));
        rays.RaycastTarget = false;
        // The rays behind the prize turn slowly anticlockwise, on game time.
        rays.SceneObject.Add(new AutoRotator { axis = Vector3.UnitZ, angularSpeed = 12 });
        var loseBackground = Stretch(parent, "Lose Background").SceneObject;
        loseBackground.Add(new Image { Sprite = ViewSprites.Gradient(LoseTop, LoseBottom) });

        var railsGraphic = Rect(parent, "Rails", Centre, BallCentre - new Vector2(0, RailsBallHeight), new Vector2(840, 330))
            .SceneObject.Add(new SkeletonGraphic { DataAsset = skeletons.Get("animations/rails.json"), Sprites = find });
        // The skin names come from the loaded skeleton, so a new rails skin needs no change here
        // as long as its name starts with "rails/". The comparison is ordinal: "Rails/" in
        // capitals would be left out.
        var rails = railsGraphic.SceneObject.Add(new RailsAnimationManager
        {
            galleryData = gallery,
            skeletonGraphic = railsGraphic,
            skinNames = [.. railsGraphic.Skeleton.Data.Skins.Select(s => s.Name).Where(n => n.StartsWith("rails/", StringComparison.Ordinal))],
        });

        var confetti = Confetti(parent, atlas);

        var (winObject, winTitle) = Panel(parent, "Win Panel", "complete", skeletons, find);
        var win = winObject.Add(new WinPanel
        {
            winImageBG = winBackground,
            loseImageBG = loseBackground,
            railsAnimationManager = rails,
            titleAnimation = winTitle,
            ballAnimationName = "completed",
            titleIdleAnimationName = "idle",
        });
        // Differs from the plain win panel in its title skin and ball animation, and in having a
        // looping animation and a delay of 1.2 as well.
        var (newBallObject, newBallTitle) = Panel(parent, "New Ball Panel", "newBall", skeletons, find);
        var newBall = newBallObject.Add(new WinNewBallPanel
        {
            winImageBG = winBackground,
            loseImageBG = loseBackground,
            railsAnimationManager = rails,
            titleAnimation = newBallTitle,
            ballAnimationName = "newBall",
            titleIdleAnimationName = "idle",
            loopAnimationName = "newBall_loop",
            delay = 1.2f,
        });
        // The title starts with the "fail" skin. The panel also gets the shared ballFailure and
        // its own copy of LoseTitleSkins, whose order must follow the enum, or a loss would show
        // another loss's title.
        var (loseObject, loseTitle) = Panel(parent, "Lose Panel", "fail", skeletons, find);
        var lose = loseObject.Add(new LosePanel
        {
            winImageBG = winBackground,
            loseImageBG = loseBackground,
            railsAnimationManager = rails,
            titleAnimation = loseTitle,
            failure = shared.ballFailure,
            titleSkins = [.. LoseTitleSkins],
            ballAnimationName = "fail",
            titleIdleAnimationName = "idle",
        });

        var (continueFace, continueHandler) = ContinueButton(parent, skeletons, find, fonts);
        // A plain text label that doubles as a button: Press makes it clickable further down. It
        // starts hidden, and the view receives its object as noThanksButton.
        var noThanksLabel = Label(parent, "No Thanks", "No thanks", fonts.Get(FontLibrary.BoldFace), 30, Centre,
            new Vector2(0, -375), new Vector2(240, 64), Color.White.WithAlpha(0.8f));
        var noThanks = noThanksLabel.SceneObject;
        noThanks.SetActive(false);

        // The id is set here once because this request only ever asks for the new ball; the view
        // holds the same component as rvRequest.
        var rv = canvas.Add(new RVRequest { RVID = NewBallRewardId, requestRV = shared.REQUEST_showRewardedVideo });
        var view = canvas.Add(new GameEndView
        {
            winPanelPanel = win,
            losePanelPanel = lose,
            winNewBallPanel = newBall,
            levelIndex = shared.currentLevelIndex,
            RequestLevelWin = shared.requestLevelWin,
            RequestLevelLose = shared.requestLevelLose,
            gameEndContinueHandler = continueHandler,
            parent = parent,
            requestContinue = shared.requestNextLevelEvent,
            requestRetry = shared.requestRestartLevelEvent,
            fadeView = fade,
            railAnimation = railsGraphic,
            rvRequest = rv,
            ballsGalleryData = gallery,
            railsAnimationManager = rails,
            playNormalWinSFX = shared.playNormalWinSFX,
            playNewBallWinSFX = shared.playNewBallWinSFX,
            playLoseSFX = shared.playLoseSFX,
            playContinueSFX = shared.playContinueSFX,
            playRetrySFX = shared.playRetrySFX,
            onViewClosed = shared.onEndViewClosed,
            OnBallEquipped = shared.OnBallEquipped,
            noThanksButton = noThanks,
            conffetti = confetti,
            ballEquippedLocation = shared.ballEquippedLocation,
            ballEquippedID = shared.ballEquippedID,
        });
        // Takes the two buttons' rectangles as well as the view, so both must be built before this
        // point.
        var report = canvas.Add(new EndViewReport
        {
            view = view,
            currentLevelIndex = shared.currentLevelIndex,
            continueButton = continueFace.RectTransform,
            noThanksButton = noThanksLabel.RectTransform,
        });
        canvas.Add(new BoardCover { view = fade });

        // The big button has two listeners: the handler's OnClicked, given to Press, and the
        // view's, added to the button that Press returns. Dropping either would leave the other
        // working alone.
        Press(continueFace, continueHandler.OnClicked).onClick += view.OnContinueButtonClicked;
        Press(noThanksLabel, view.NoAdsClicked);
        rv.RegisterOnCompelete(view.AfterRVCompleted);
        // The reward goes to the request component first, and the view hears of it through the
        // AfterRVCompleted callback registered just above. The earlier signal, that the video was
        // watched, goes to the view directly.
        shared.REQUEST_reward.SubscribeWithoutReplay(rv.OnRVCompleted);
        shared.rewardedVideoWatched.SubscribeWithoutReplay(view.OnRewardComing);
        shared.beforeLoadingLevelEvent.Subscribe(view.OnLevelLoading);
        shared.onLevelWinEvent.Subscribe(view.OnLevelWin);
        shared.onLevelLoseEvent.Subscribe(view.OnLevelLose);
        // The report listens to the same two events as the view and is subscribed after it.
        shared.onLevelWinEvent.Subscribe(report.OnLevelEnd);
        shared.onLevelLoseEvent.Subscribe(report.OnLevelEnd);
        // Must stay last: everything above counts on the canvas being inactive while it is wired.
        canvas.SetActive(true);

        return view;
    }

    /// <summary>A panel's object, off until its end comes, with its title.</summary>
    private static (SceneObject Panel, SkeletonGraphic Title) Panel(SceneObject parent, string name, string titleSkin,
        SkeletonLibrary skeletons, Func<string, Sprite?> find)
    {
        var panel = Stretch(parent, name, active: false).SceneObject;
        var title = Rect(panel, "Title", Centre, new Vector2(0, 255), new Vector2(520, 130)).SceneObject
            .Add(new SkeletonGraphic { DataAsset = skeletons.Get("animations/titles.json"), Sprites = find });
        // Set after the DataAsset, since the skin is looked up by name in that skeleton's data.
        title.SetSkin(titleSkin);
        return (panel, title);
    }

    /// <summary>The big button: its face is a skeleton, one skin per meaning, with a label per meaning that pulses
    /// with the face.</summary>
    private static (SkeletonGraphic Face, GameEndContinueButtonHandler Handler) ContinueButton(SceneObject parent,
        SkeletonLibrary skeletons, Func<string, Sprite?> find, FontLibrary fonts)
    {
        var face = Rect(parent, "Continue", Centre, new Vector2(0, -270), new Vector2(380, 104)).SceneObject
            .Add(new SkeletonGraphic { DataAsset = skeletons.Get("animations/buttons.json"), Sprites = find });
        var labels = Rect(face.SceneObject, "Labels", Centre, Vector2.Zero, new Vector2(380, 104)).SceneObject;
        // The captions are children of this object and not of the face, so following the "button"
        // bone here moves them all together.
        labels.Add(new BonePulse { graphic = face, boneName = "button" });
        var font = fonts.Get(FontLibrary.ExtraBold);
        // The captions' outline colour, 55 per cent of the way from the button's green to the ink
        // colour.
        var shade = Color.Lerp(UiColors.Go, UiColors.Ink, 0.55f);
        // Only x varies between captions: "RETRY" and "GET IT" stand 30 units right of centre, the
        // other two in the middle.
        SceneObject Caption(string name, string text, float x) =>
            Label(labels, name, text, font, 46, Centre, new Vector2(x, 6), new Vector2(260, 70), Color.White, shade, 2.5f)
                .SceneObject;
        // The order of texts is fixed as continue, retry, get it, at indexes 0, 1 and 2. The
        // reward caption is kept apart from that list in a field of its own.
        var handler = face.SceneObject.Add(new GameEndContinueButtonHandler
        {
            buttonAnimation = face,
            texts = [Caption("Continue", "CONTINUE", 0), Caption("Retry", "RETRY", 30), Caption("Get It", "GET IT", 30)],
            rewardText = Caption("Yours", "IT'S YOURS!", 0),
        });
        return (face, handler);
    }

    /// <summary>Flakes in the game's colours that fall while the win panel shows.</summary>
    private static SceneObject Confetti(SceneObject parent, SpriteAtlas atlas)
    {
        var layer = Stretch(parent, "Confetti", active: false).SceneObject;
        var flakes = new List<Image>();
        for (var i = 0; i < 56; i++)
        {
            // Shape and colour cycle separately, each by its own modulo. Flake 9, for example,
            // takes colour 9 % 7 = 2, the light blue.
            var kind = i % UiShapes.ConfettiKinds;
            var size = kind == 0 ? new Vector2(12, 26) : new Vector2(18, 18);
            // Every flake starts at the same anchor and position; the list handed to
            // ConfettiShower is what lets them be spread and moved.
            var flake = Picture(layer, "Flake", atlas.Get(SpriteNames.Confetti(kind), 48), Vector2.Zero, Vector2.Zero, size,
                ConfettiColours[i % ConfettiColours.Length]);
            // Without this a flake drifting over the buttons could catch the touch meant for them.
            flake.RaycastTarget = false;
            flakes.Add(flake);
        }
        layer.Add(new ConfettiShower { flakes = flakes });
        return layer;
    }
}
