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

    public static StartupAssets Of(App app) => app.Service(static _ => new StartupAssets());

    private static VariableAsset<string> Variable(string name, string value)
    {
        var v = new VariableAsset<string> { Name = name, InitialValue = value };
        v.ResetValue();
        return v;
    }
}
