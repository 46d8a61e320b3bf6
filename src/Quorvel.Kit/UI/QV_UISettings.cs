using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>One asset that sets the kit's panels of a scene at once: a panel whose <c>settings</c> field points here
/// reads these values instead of its own.</summary>
public sealed class QV_UISettings : DataAsset
{
    public bool pauseGameWithMenuOpen;
    public bool hidePauseMenuOnEndScreen;
    public bool useStars;
    public bool showSkipButton;

    /// <summary>Seconds of scaled game time between the win and its panel.</summary>
    public ValueReference<float> showWinPanelDelay = 0.5f;

    public ValueReference<float> showLosePanelDelay = 0.5f;
    public string levelLabelText = "lvl";
    public bool hideLevelLabelOnEndScreen;
    public QV_TutorialType? tutorialType;
    public float tutorialSpeedMultiplier = 1;
    public bool showTutorialText;
    public bool showTutorialOnStart;
    public bool hideTutorialOnTouch;
    public QV_UIPack? spritesPack;

    /// <summary>Applies <see cref="spritesPack"/> through the first pack setter in the loaded scenes, if there is one.</summary>
    public void ApplyPack() => App.Current.Scenes.FindFirst<QV_UIPackSetter>()?.SetPack(spritesPack);
}
