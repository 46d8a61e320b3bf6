using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Scenes;

/// <summary>The shared values of the start-up scenes, one set per app, so that they outlive the scenes that read
/// them: remote configuration writes them, the loading scene reads them.</summary>
public sealed class StartupAssets
{
    /// <summary>The lowest version that may still play, until remote configuration says otherwise.</summary>
    public const string DefaultMinimumVersion = "1.0.0";

    public readonly VariableAsset<string> minimumVersion = Variable("minimumVersion", DefaultMinimumVersion);

    /// <summary>The ads' pacing as remote configuration gives it, handed to the game scene's ads manager when it
    /// is built; until then the shipped pacing: 180 s between interstitials, the first at level 8.</summary>
    public readonly VariableAsset<float> adsDeltaTime = Variable("REMOTE_ADS_deltaTime", 180f);

    public readonly VariableAsset<int> adsLevelFirstAd = Variable("REMOTE_ADS_levelFirstAD", 8);

    /// <summary>The packs' looks in another order, as a text of theme codes ("NMDIFLOC"); empty keeps the shipped order.</summary>
    public readonly VariableAsset<string> themeOrder = Variable("REMOTE_themeOrder", "");

    public static StartupAssets Of(App app) => app.Service(static _ => new StartupAssets());

    private static VariableAsset<T> Variable<T>(string name, T value)
    {
        var v = new VariableAsset<T> { Name = name, InitialValue = value };
        v.ResetValue();
        return v;
    }
}
