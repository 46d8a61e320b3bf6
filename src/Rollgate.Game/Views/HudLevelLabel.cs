using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The level's name at the top of the screen: "Level N", or "Tutorial" on level 0.</summary>
public sealed class HudLevelLabel : Component
{
    public const string TutorialText = "Tutorial";

    public required VariableAsset<int> currentLevelIndex;
    public required Text label;

    /// <summary>Bound to the level being loaded.</summary>
    public void OnLevelLoaded()
    {
        var level = currentLevelIndex.Value;
        label.Value = level == 0 ? TutorialText : "Level " + level.ToString(CultureInfo.InvariantCulture);
    }
}
