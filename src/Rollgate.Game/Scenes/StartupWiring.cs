using Quorvel.Analytics;
using Quorvel.Attribution;
using Quorvel.Consent;
using Quorvel.Identity;
using Quorvel.LevelManagement;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Skins;
using Rollgate.Startup;
using Rollgate.Utility;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// The start-up scenes, in build order before the game scene. Each does one job and hands over to the scene after
/// it: the id scene (the older version's progress, then the player id and the outside services' start), the consent
/// scene, the tracking-permission scene, and the loading scene with the version gate, which opens the game scene.
/// </summary>
public static class StartupWiring
{
    public const string IdScene = "Boot";
    public const string ConsentScene = "Consent";
    public const string TrackingScene = "Tracking";
    public const string LoadingScene = "Loading";

    /// <summary>A returning player should be in play about two seconds after launch, so the bar is quick.</summary>
    public const float MinLoadingTime = 0.5f;
    public const float BarSpeed = 2.5f;

    public static IEnumerable<SceneDefinition> Scenes(string mainScene) =>
    [
        new(IdScene, Id),
        new(ConsentScene, Consent),
        new(TrackingScene, Tracking),
        new(LoadingScene, scene => Loading(scene, mainScene)),
    ];

    private static void Id(SceneBuilder scene)
    {
        var app = scene.App;
        // The older version's level and balls first: the level manager reads the level to load, and attribution
        // counts levels, only after this has run.
        var migration = scene.CreateInactive("Migration");
        migration.Add(new QV_ResumeFromOldVersion { galleryData = OlderBalls(app) });
        migration.SetActive(true);

        var identity = scene.CreateInactive("Identity");
        var id = identity.Add(new QV_IDGenerator { debugOn = app.Platform.IsDevelopmentBuild });
        id.setAttributionUserId.Add(user => LocalAttribution.Of(app).SetCustomUserId(user));
        id.initializeAnalytics.Add(() => AnalyticsService.Of(app).Initialize());
        id.initializeAttribution.Add(() => LocalAttribution.Of(app).Initialize());
        identity.SetActive(true);

        scene.Create("Handover").Add(new NextSceneLoader());
    }

    private static void Consent(SceneBuilder scene)
    {
        var canvas = StartupLook.Canvas(scene, "Consent");
        var manager = canvas.Add(new QV_GDPR_ScreenManager());
        QV_GDPRChecker? checker = null;
        var screen = ViewParts.Stretch(canvas, "Consent Screen", active: false).SceneObject;
        screen.Add(new BuildWhenShown
        {
            build = o =>
            {
                var parts = ConsentScreen.Build(o, manager, () => checker?.OnConsentGiven());
                o.Add(new ConsentReport { acceptButton = parts.Accept, privacyButton = parts.Privacy, termsButton = parts.Terms });
            },
        });
        checker = scene.Create("Consent Gate").Add(new QV_GDPRChecker { GDPRScreen = screen });
    }

    private static void Tracking(SceneBuilder scene) => scene.Create("Tracking").Add(new QV_IDFA());

    /// <summary>The remote values this program reads, with the shipped value of each.</summary>
    public const string MinimumVersionKey = "minimum_version";
    public const string AdsDeltaTimeKey = "ads_delta_time";
    public const string AdsLevelFirstAdKey = "ads_level_first_ad";
    public const string ThemeOrderKey = "theme_order";

    private static void Loading(SceneBuilder scene, string mainScene)
    {
        var app = scene.App;
        var startup = StartupAssets.Of(app);
        var canvas = StartupLook.Canvas(scene, "Loading");
        var gate = scene.CreateInactive("Loading Gate");
        var checker = gate.Add(new AppVersionChecker { playStoreLink = GameSettings.Of(app).StorePage });
        var screen = LoadingScreen.Build(canvas, app.Platform.ProductName, checker.OpenLink);
        var remoteSet = Flag(gate, "Remote Values Set");
        var analyticsOn = Flag(gate, "Analytics Started");
        var versionChecked = Flag(gate, "Version Checked");

        // The remote values first: the minimum version goes to the gate, the ads' pacing waits for the game scene.
        var remote = gate.Add(new QV_RemoteConfigsSetter
        {
            initializers =
            [
                new() { type = RemoteConfigInitializer.Type.String, key = MinimumVersionKey, defaultValue = startup.minimumVersion.Value,
                    initializeString = v => SetMinimumVersion(app, startup, v) },
                new() { type = RemoteConfigInitializer.Type.Float, key = AdsDeltaTimeKey, defaultValue = Text(startup.adsDeltaTime.Value),
                    initializeFloat = v => startup.adsDeltaTime.Value = v },
                new() { type = RemoteConfigInitializer.Type.Int, key = AdsLevelFirstAdKey, defaultValue = Text(startup.adsLevelFirstAd.Value),
                    initializeInt = v => startup.adsLevelFirstAd.Value = v },
                new() { type = RemoteConfigInitializer.Type.String, key = ThemeOrderKey, defaultValue = startup.themeOrder.Value,
                    initializeString = v => startup.themeOrder.Value = v },
            ],
            onComplete = () =>
            {
                checker.Check(startup.minimumVersion.Value);
                remoteSet.Value = true;
            },
        });
        // The game's analytics definitions listen to the game scene's events, so that scene enables them; here the
        // service is connected to the remote values.
        var analytics = gate.Add(new AnalyticsInitializer());
        analytics.onComplete.Add(() => analyticsOn.Value = true);
        // Values that came in before this scene opened are not announced again: the setter takes them at once.
        analytics.onComplete.Add(() => remote.Check(false));
        checker.onSuccess.Add(() => versionChecked.Value = true);
        checker.onFail.Add(() => screen.UpdateScreen.SetActive(true));
        gate.Add(new LoadingManager
        {
            minLoadingTime = MinLoadingTime,
            barSpeed = BarSpeed,
            barFill = screen.BarFill,
            percentageText = screen.Percentage,
            sceneToLoad = mainScene,
            processesToWait = [analyticsOn, remoteSet, versionChecked],
        });
        gate.SetActive(true);
    }

    /// <summary>A remote minimum that is not a version would hold every player at the update screen, so it keeps
    /// the shipped value instead.</summary>
    private static void SetMinimumVersion(App app, StartupAssets startup, string value)
    {
        if (AppVersionChecker.IsVersion(value)) startup.minimumVersion.Value = value;
        else app.Log.Warning($"The remote {MinimumVersionKey} \"{value}\" is not a version of three whole numbers " +
            $"such as 1.2.0; {startup.minimumVersion.Value} stays the minimum.");
    }

    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static VariableInstancer<bool> Flag(SceneObject gate, string name)
    {
        var o = gate.App.CreateObject(name, gate.Transform);
        return o.Add(new VariableInstancer<bool>());
    }

    /// <summary>The collection as the store knows it, for the migration: ids and states, no models or pictures.</summary>
    private static BallsGalleryData OlderBalls(App app)
    {
        var balls = SkinCatalog.ReadFile(Path.Combine(app.ContentRoot, SkinCatalog.FileName));
        var gallery = new BallsGalleryData { Name = "BallsGalleryData", currentLevel = new VariableAsset<int>() };
        gallery.Balls.AddRange(balls);
        return gallery;
    }
}
