using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// Writes one line to the log as the end view opens: the level, the panel and where its buttons show on screen, in
/// pixels from the bottom left. A player never sees it; it tells whoever reads the log what could be pressed.
/// </summary>
public sealed class EndViewReport : Component
{
    public required GameEndView view;
    public required VariableAsset<int> currentLevelIndex;
    public required RectTransform continueButton;
    public required RectTransform noThanksButton;

    public void OnLevelEnd()
    {
        var panel = view.losePanelPanel.SceneObject.ActiveSelf ? "lose panel"
            : view.winNewBallPanel.SceneObject.ActiveSelf ? "new-ball panel" : "win panel";
        var go = continueButton.ScreenBounds.Center;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Level {currentLevelIndex.Value} ends: {panel}; continue at {go.X:0},{go.Y:0}");
        if (panel == "new-ball panel")
        {
            var no = noThanksButton.ScreenBounds.Center;
            line += string.Create(CultureInfo.InvariantCulture, $"; no thanks at {no.X:0},{no.Y:0} after {GameEndView.NoThanksDelay:0} s");
        }
        App.Log.Info(line);
    }
}
