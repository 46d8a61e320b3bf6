using Quorvel.Alerts;
using Quorvel.Analytics;
using Quorvel.Attribution;
using Quorvel.Notifications;
using Quorvel.Rating;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Services;
using Rollgate.Startup;
using Rollgate.Utility;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Scenes;

/// <summary>
/// The services of the game scene: the analytics definitions, attribution and play time, the deep link, the
/// campaign players' alerts, notifications and the rating prompt, with their popups on a canvas above the views.
/// </summary>
public static class ServicesWiring
{
    public const int SortOrder = 500;

    /// <summary>The levels at which the rating prompt may show; after the last it never asks again.</summary>
    public static readonly int[] RateAtLevels = [5, 15, 30];

    public const float IdleSeconds = 120;
    public const int IdleCountdown = 10;

    private static readonly Color Ink = UiColors.Ink;
    private static readonly Color Ribbon = Color.Hex(0x4F7BFF);

    public static void Build(SceneBuilder scene, GameAssets shared)
    {
        var app = scene.App;
        QV_AnalyticsManager.ShowLogs = app.Platform.IsDevelopmentBuild;
        // The reward's ad event is sent once the id of the reward just paid is kept: subscribers that take no value
        // hear a raise before those that take it.
        var rewardPaid = new VoidEvent { Name = "rewardPaid" };
        shared.REQUEST_reward.SubscribeWithoutReplay(id =>
        {
            shared.lastRewardId.Value = id;
            rewardPaid.Raise();
        });
        var services = scene.Create("Services");
        services.Add(new QV_AnalyticsLoader { managers = [GameAnalytics.Definitions(shared, shared.lastRewardId, rewardPaid)] });

        // Every ball collected counts, equipped in the gallery or won by video at the end of a level.
        var ballCollected = new VoidEvent { Name = "ballCollected" };
        shared.NewBallCollectedEvent.Subscribe(() => ballCollected.Raise());
        shared.OnBallEquipped.Subscribe(() => ballCollected.Raise());
        // The attribution module's object, kept across scene loads once. Wins alone complete a level: the board
        // raises its completion once per failing ball after a loss too.
        var attribution = scene.Create("Attribution");
        attribution.Add(new QV_AttributionKeepInScenes());
        attribution.Add(new QV_AttributionEvents
        {
            QV_levelCompleted = shared.onLevelWinEvent,
            NewBallCollectedEvent = ballCollected,
            DebugOn = app.Platform.IsDevelopmentBuild,
        });
        attribution.Add(new QV_CumulativePlaytime());
        attribution.Add(new PlaytimeTracker());
        attribution.Add(new Main { debugOn = app.Platform.IsDevelopmentBuild });

        var canvas = app.CreateObject("Service Popups", active: false, scene: scene.Scene, rect: true);
        canvas.Add(new CanvasFit { canvas = canvas.Add(new Canvas { SortOrder = SortOrder }) });
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(app).Fonts;
        Alerts(services, canvas, shared, atlas, fonts);
        Notifications(services, canvas, shared, atlas, fonts);
        Rating(services, canvas, shared, atlas, fonts);
        canvas.SetActive(true);
    }

    private static void Alerts(SceneObject services, SceneObject canvas, GameAssets shared, SpriteAtlas atlas, FontLibrary fonts)
    {
        services.Add(new QuorvelAlertsDialogManager
        {
            canCheckNoInternetConnection = shared.canCheckNoInternetConnection,
            canCheckIdleUser = shared.canCheckIdleUser,
            isLevel50User = shared.isLevel50User,
        });

        // What the alerts say of themselves goes to the log in a development build.
        var debugMessages = new VariableAsset<bool> { Name = "alertDebugMessages", Value = services.App.Platform.IsDevelopmentBuild };
        var offline = Popup(canvas, "No Internet", "OFFLINE", new Vector2(560, 340), shared, atlas, fonts, out var offlinePanel);
        Words(offlinePanel, "You are offline.\nConnect to the internet to keep playing.", 0, fonts);
        var noInternet = services.Add(new QuorvelNoInternetUser
        {
            ShowPopUp = shared.showNoInternetPopup,
            HidePopUp = shared.hideNoInternetPopup,
            IsAlertDialogOpen = shared.isAlertDialogOpen,
            IsDebugMessagesOn = debugMessages,
            Message = shared.alertMessage,
            canCheckNotInternetUser = shared.canCheckNoInternetConnection,
        });
        shared.showNoInternetPopup.Subscribe(offline.Show);
        shared.hideNoInternetPopup.Subscribe(offline.Hide);

        var idle = Popup(canvas, "Idle", "STILL THERE?", new Vector2(560, 400), shared, atlas, fonts, out var idlePanel);
        Words(idlePanel, "The game closes in", 70, fonts);
        var counter = Label(idlePanel, "Counter", "", fonts.Get(FontLibrary.ExtraBold), 96, Centre, new Vector2(0, -30),
            new Vector2(200, 120), Ink);
        Label(idlePanel, "Unit", "seconds", fonts.Get(FontLibrary.SemiBold), 28, Centre, new Vector2(0, -110),
            new Vector2(300, 40), Ink);
        var idleWatch = services.Add(new QuorvelAlertIdleUser
        {
            ShowPopUp = shared.showIdlePopup,
            HidePopUp = shared.hideIdlePopup,
            IsAlertDialogOpen = shared.isAlertDialogOpen,
            IsDebugMessagesOn = debugMessages,
            Message = shared.alertMessage,
            checkIfUserIsIdle = shared.canCheckIdleUser,
            secondIdleTimeToCatch = new VariableAsset<float> { Value = IdleSeconds },
            secondToKeepPopupActive = new VariableAsset<int> { Value = IdleCountdown },
            counterTXT = counter,
            QuitApplication = shared.quitApplication,
        });
        idle.closeButton = CloseButton(idlePanel, new Vector2(560, 400), atlas, () =>
        {
            idle.Hide();
            idleWatch.CloseAlertDialog();
        });
        idle.root.Add(new ScreenReport { screen = "Idle alert", buttons = [new("close", idle.closeButton)] });
        shared.showIdlePopup.Subscribe(idle.Show);
        shared.hideIdlePopup.Subscribe(idle.Hide);
        shared.quitApplication.Subscribe(idleWatch.CloseTheApplication);

        // The watches begin once the manager has switched them on, and the network is looked at with every level.
        shared.canCheckIdleUser.Changed.SubscribeWithoutReplay(on => { if (on) idleWatch.StartChecking(); });
        shared.canCheckNoInternetConnection.Changed.SubscribeWithoutReplay(on => { if (on) noInternet.CheckIfInternetIsOn(); });
        shared.onLevelStartEvent.Subscribe(noInternet.CheckIfInternetIsOn);
        // The two alerts share one message: it is printed once per change.
        shared.alertMessage.Changed.SubscribeWithoutReplay(_ => idleWatch.MessageToPrint());

        // A player watching an ad, or in another window, is away from the board but not idle: the watch waits, and
        // starts a whole idle time over when they are back. Its own popup, open meanwhile, starts the watch on its close.
        void Back()
        {
            if (!idle.IsShown) idleWatch.ResumeCheckIdle();
        }
        shared.onFullScreenAdOpened.Subscribe(idleWatch.PauseCheckIdle);
        shared.onFullScreenAdClosed.Subscribe(Back);
        var focusLost = new CallbackList();
        focusLost.Add(idleWatch.PauseCheckIdle);
        var focusGained = new CallbackList();
        focusGained.Add(Back);
        services.Add(new LifecycleCallbacks { OnFocusLostCallback = focusLost, OnFocusGainedCallback = focusGained });
    }

    private static void Notifications(SceneObject services, SceneObject canvas, GameAssets shared, SpriteAtlas atlas,
        FontLibrary fonts)
    {
        var scheduler = StoredNotifications.Of(services.App);
        services.Add(new QV_NotificationManager
        {
            manager = scheduler,
            ChannelGame = new ConstantAsset<string> { Value = "game_alerts" },
            ChannelReminder = new ConstantAsset<string> { Value = "reminders" },
            ChannelNews = new ConstantAsset<string> { Value = "news" },
            notificationRequest = shared.notificationRequest,
        });
        var holder = Stretch(canvas, "Notification").SceneObject;
        var root = Stretch(holder, "Notification Root", active: false).SceneObject;
        // Beneath the level's title and progress, so that it covers no button while it is up.
        var panel = Picture(root, "Panel", atlas.Get(SpriteNames.Panel, 192), Top, new Vector2(0, -225),
            new Vector2(600, 150), sliced: true).SceneObject;
        var title = Label(panel, "Title", "", fonts.Get(FontLibrary.ExtraBold), 34, Top, new Vector2(0, -42),
            new Vector2(540, 46), Ink);
        var body = Label(panel, "Body", "", fonts.Get(FontLibrary.SemiBold), 26, Centre, new Vector2(0, -22),
            new Vector2(540, 70), Ink);
        body.WordWrap = true;
        var toast = holder.Add(new ServicePopup { root = root, panel = panel, hideAfter = 4 });
        if (scheduler is StoredNotifications stored)
            stored.Delivered += n =>
            {
                title.Value = n.Title;
                body.Value = n.Body;
                toast.Show();
            };

        // A reminder a day after the game was last started.
        var reminder = new QV_NotificationData
        {
            title = "",
            body = "New boards are waiting. Come back and fill every pocket!",
            delayInSeconds = TimeSpan.FromDays(1).TotalSeconds,
            notificationChannel = new ConstantAsset<string> { Value = "reminders" },
        };
        services.Add(new NotificationOnStart { request = shared.notificationRequest, data = reminder, kept = scheduler as StoredNotifications });
    }

    private static void Rating(SceneObject services, SceneObject canvas, GameAssets shared, SpriteAtlas atlas, FontLibrary fonts)
    {
        var app = services.App;
        var size = new Vector2(580, 440);
        var popup = Popup(canvas, "Rate", "RATE US", size, shared, atlas, fonts, out var panel);
        var title = Label(panel, "Question", "", fonts.Get(FontLibrary.ExtraBold), 40, Centre, new Vector2(0, 100),
            new Vector2(500, 60), Ink);
        var (lit, unlit) = (ViewSprites.Star(true), ViewSprites.Star(false));
        var levels = new ValueListAsset<int>();
        foreach (var level in RateAtLevels) levels.Add(level);
        var images = new Image[5];
        for (var i = 0; i < images.Length; i++)
        {
            var stars = i + 1;
            images[i] = Picture(panel, "Star " + stars, unlit, Centre, new Vector2((i - 2) * 96, 10), new Vector2(84, 84));
            Press(images[i], () => shared.starsRate.Value = stars);
        }
        var (ready, waiting) = (atlas.Button(ButtonStyle.Go, size: 160), atlas.Button(ButtonStyle.White, size: 160));
        var rateFace = Picture(panel, "Rate", waiting, Centre, new Vector2(0, -120), new Vector2(240, 84),
            ViewSprites.SwitchOff, sliced: true);
        Label(rateFace.SceneObject, "Label", "RATE", fonts.Get(FontLibrary.ExtraBold), 36, Centre, new Vector2(0, 5),
            new Vector2(200, 60), Color.White, Color.Lerp(UiColors.Go, Ink, 0.5f), 2);
        var rateButton = rateFace.SceneObject.Add(new Button());
        rateFace.RaycastTarget = true;
        var rate = services.Add(new RateManager
        {
            ShowRatePopup = shared.showRatePopup,
            HideRatePopUp = shared.hideRatePopup,
            starsRate = shared.starsRate,
            minRequiredStars = new VariableAsset<int> { Value = 4 },
            currentLevel = shared.currentLevelIndex,
            levelsIndexWhereToShowRate = levels,
            starON = lit,
            starOFF = unlit,
            starsImage = images,
            rateBT = rateButton,
            title = title,
            ratepanelGO = popup.SceneObject,
            // Without a browser, the store page shows in the window, over the prompt, as the privacy page does.
            review = new StorePageReview(app, GameSettings.Of(app).StorePage, PageView.Build(canvas, atlas, fonts, Ink).Show),
        });
        rateButton.onClick += rate.Rate;
        popup.closeButton = CloseButton(panel, size, atlas, rate.SkipPressed);
        popup.root.Add(new ScreenReport
        {
            screen = "Rating prompt",
            buttons = [new("5 stars", images[4].RectTransform), new("rate", rateFace.RectTransform), new("close", popup.closeButton)],
        });
        shared.starsRate.Changed.SubscribeWithoutReplay(stars =>
        {
            rate.OnStarRateChange();
            // Grey until a star is picked: the button does nothing before then.
            rateFace.Sprite = stars > 0 ? ready : waiting;
            rateFace.Color = stars > 0 ? Color.White : ViewSprites.SwitchOff;
        });
        shared.showRatePopup.Subscribe(() =>
        {
            shared.starsRate.Value = 0;
            rate.OnStarRateChange();
            popup.Show();
        });
        shared.hideRatePopup.Subscribe(popup.Hide);
        // Offered as a won level closes, never in the middle of a board.
        shared.onEndViewClosed.Subscribe(rate.CheckIfToShowRatePanel);
    }

    /// <summary>A popup's holder, its root (off until shown), the veil and the cream panel with its blue ribbon.</summary>
    private static ServicePopup Popup(SceneObject canvas, string name, string ribbonTitle, Vector2 size, GameAssets shared,
        SpriteAtlas atlas, FontLibrary fonts, out SceneObject panel)
    {
        var holder = Stretch(canvas, name).SceneObject;
        var root = Stretch(holder, name + " Root", active: false).SceneObject;
        var veil = Stretch(root, "Veil").SceneObject.Add(new Image { Sprite = ViewSprites.Veil(Ink, 0.5f) });
        veil.RaycastTarget = true;
        panel = Picture(root, "Panel", atlas.Get(SpriteNames.Panel, 192), Centre, new Vector2(0, -10), size, sliced: true)
            .SceneObject;
        var ribbon = Picture(panel, "Ribbon", atlas.Button(ButtonStyle.White, size: 160), Top, new Vector2(0, 10),
            new Vector2(360, 84), Ribbon, sliced: true);
        Label(ribbon.SceneObject, "Title", ribbonTitle, fonts.Get(FontLibrary.ExtraBold), 40, Centre, new Vector2(0, 5),
            new Vector2(320, 60), Color.White, Ink, 2.5f);
        return holder.Add(new ServicePopup { root = root, panel = panel, blocksBoard = shared.isUIViewOpened });
    }

    private static void Words(SceneObject panel, string words, float y, FontLibrary fonts)
    {
        var text = Label(panel, "Words", words, fonts.Get(FontLibrary.SemiBold), 32, Centre, new Vector2(0, y),
            new Vector2(480, 150), Ink);
        text.WordWrap = true;
    }
}
