using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility;

/// <summary>
/// The framework's preferences: one colour per module, and two colours for the framework's editor tools.
/// The instance enabled last is the shared one. A new instance holds no colours at all (every channel 0);
/// the designer's values come from <see cref="Reset"/>, which the editor calls when it creates the asset.
/// </summary>
public sealed class QV_Preferences : DataAsset
{
    public Gradient? headerGradient;
    public Color missingReferenceHighlight;
    public Color levelManagementColor;
    public Color uiColor;
    public Color economyColor;
    public Color analyticsColor;
    public Color adsColor;

    /// <summary>The shared instance of the current app; a blank one is made when none is alive.</summary>
    public static QV_Preferences Asset
    {
        get
        {
            var shared = Shared(App.Current);
            if (!shared.asset.Exists()) shared.asset = new QV_Preferences();
            return shared.asset;
        }
    }

    public static Gradient? HeaderGradient { get => Asset.headerGradient; set => Asset.headerGradient = value; }

    public static Color MissingReferenceHighlight
    {
        get => Asset.missingReferenceHighlight;
        set => Asset.missingReferenceHighlight = value;
    }

    public static Color LevelManagementColor
    {
        get => Asset.levelManagementColor;
        set => Asset.levelManagementColor = value;
    }

    public static Color UIColor { get => Asset.uiColor; set => Asset.uiColor = value; }

    public static Color EconomyColor { get => Asset.economyColor; set => Asset.economyColor = value; }

    public static Color AnalyticsColor { get => Asset.analyticsColor; set => Asset.analyticsColor = value; }

    public static Color AdsColor { get => Asset.adsColor; set => Asset.adsColor = value; }

    /// <summary>Writes the designer's starting values; for the editor, when it creates or resets the asset.</summary>
    public void Reset()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [
                (Color.FromBytes(22, 22, 22, 150), 0.1f), (Color.FromBytes(75, 21, 135, 150), 0.4f),
                (Color.FromBytes(148, 119, 179, 150), 0.8f), (Color.FromBytes(250, 250, 250, 150), 1f),
            ],
            [(0.7f, 0f)]);
        headerGradient = gradient;
        // Above 1 on purpose: the editor brightens the field behind it.
        missingReferenceHighlight = new Color(1.05f, 1.1f, 0.9f, 1f);
        levelManagementColor = Color.FromBytes(115, 132, 255);
        uiColor = Color.FromBytes(255, 88, 246);
        economyColor = Color.FromBytes(69, 203, 64);
        analyticsColor = Color.FromBytes(255, 149, 52);
        adsColor = Color.FromBytes(255, 236, 98);
    }

    protected override void OnEnabled()
    {
        if (App.CurrentOrNull is { } app) Shared(app).asset = this;
    }

    private static Holder Shared(App app) => app.Service(static _ => new Holder());

    /// <summary>The shared instance, one per app, so that apps side by side keep their own.</summary>
    private sealed class Holder
    {
        public QV_Preferences? asset;
    }
}
