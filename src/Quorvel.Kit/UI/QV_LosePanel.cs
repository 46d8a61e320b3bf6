using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>The lose panel: on opening it says whether to offer a skip.</summary>
public sealed class QV_LosePanel : QV_UI_Panel
{
    public QV_UISettings? settings;
    public ValueReference<bool> showSkipButton = new();
    public VariableInstancer<bool>? showSkipButtonVI;

    public bool ShowSkipButton => settings.Exists() ? settings.showSkipButton : showSkipButton.Value;

    protected override void OnOpen()
    {
        if (showSkipButtonVI is not null) showSkipButtonVI.Value = ShowSkipButton;
    }
}
