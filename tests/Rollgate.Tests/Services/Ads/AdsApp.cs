/*
 * Builds an App, a recording mediation and the shared assets, and wires them into one
 * QV_AdsManager. The manager is added to an inactive object that is activated only as the
 * constructor's last step, so its settings are complete before it goes live. A test then calls
 * Ready, raises request events, fires mediation callbacks and moves time on with Run. Results are
 * read from Mediation, Heard and Lines.
 */
using Quorvel.Ads;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Services.Ads;

/// <summary>An ads manager on a recording mediation, with its shared events heard and its clock in the test's hand.
/// Frames are a tenth of a second of real time.</summary>
internal sealed class AdsApp : IDisposable
{
    public const float Frame = 0.1f;

    public readonly MemoryLogSink Log = new();
    public readonly RecordingMediation Mediation = new();
    public readonly VariableAsset<int> Level = new() { Name = "currentLevelIndex" };
    public readonly VoidEvent NoAds = new() { Name = "REQUEST_NOADS" };
    public readonly EventAsset<string> ShowInterstitial = new() { Name = "REQUEST_showInterstitial", ReplayBufferSize = 0 };
    public readonly EventAsset<string> ShowRewardedVideo = new() { Name = "REQUEST_showRewardedVideo", ReplayBufferSize = 0 };
    public readonly EventAsset<string> Reward = new() { Name = "REQUEST_reward", ReplayBufferSize = 0 };
    public readonly VoidEvent AdWatched = new() { Name = "QV_AdWatched" };
    public readonly EventAsset<string> NotReady = new() { Name = "QV_ADNotReady", ReplayBufferSize = 0 };

    /// <summary>What the game heard, in order: rewards, watched ads and not-ready reports.</summary>
    public readonly List<string> Heard = [];

    /// <summary>
    /// Level starts at 0, so with the default first level of 1 ordinary interstitials are refused
    /// until a test raises Level or passes 0 here.
    /// </summary>
    public AdsApp(KeyValueStore? store = null, float spacing = 30, int firstLevel = 1, Action<QV_AdsManager>? setUp = null)
    {
        App = new App(new AppOptions { LogSinks = [Log], Store = store });
        Reward.SubscribeWithoutReplay(id => Heard.Add("reward " + id));
        AdWatched.Subscribe(() => Heard.Add("watched"));
        NotReady.SubscribeWithoutReplay(kind => Heard.Add("not ready " + kind));
        var o = App.CreateObject("Ads", active: false);
        Manager = o.Add(new QV_AdsManager
        {
            REMOTE_ADS_deltaTime = new VariableAsset<float> { Value = spacing },
            REMOTE_ADS_levelFirstAD = new VariableAsset<int> { Value = firstLevel },
            CurrentLevelIndex = Level,
            REQUEST_NOADS = NoAds,
            REQUEST_showInterstitial = ShowInterstitial,
            REQUEST_showRewardedVideo = ShowRewardedVideo,
            REQUEST_reward = Reward,
            QV_AdWatched = AdWatched,
            QV_ADNotReady = NotReady,
            mediation = Mediation,
            deviceAppKey = "device-key",
            editorAppKey = "editor-key",
        });
        // Runs after the fields above are set, so a test can override any of them.
        setUp?.Invoke(Manager);
        o.SetActive(true);
    }

    public App App { get; }

    public QV_AdsManager Manager { get; }

    /// <summary>
    /// Looked up anew on each read; null until the manager attaches the listener, a second after
    /// readiness.
    /// </summary>
    public QV_AdsManager_InterstitialListener? Interstitials => Manager.GetComponent<QV_AdsManager_InterstitialListener>();

    public IEnumerable<string> Lines => Log.Lines(LogKind.Info);

    public AdsApp Run(float seconds)
    {
        // Rounded because the quotient of two floats can fall just below a whole number, and the
        // cast alone would then drop a frame. Less than half a frame steps nothing.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) App.Step(Frame);
        return this;
    }

    /// <summary>The manager's first frame, the mediation's readiness and <paramref name="seconds"/> more.</summary>
    public AdsApp Ready(float seconds = 0)
    {
        // The manager makes its init call to the mediation in this frame, so the frame has to come
        // before the readiness report. It is not counted in the seconds.
        App.Step(Frame);
        Mediation.Initialized();
        return Run(seconds);
    }

    public void Dispose() => App.Dispose();
}
