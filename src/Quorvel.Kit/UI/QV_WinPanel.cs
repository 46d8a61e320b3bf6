using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>The win panel: on opening it lights as many stars as were won and offers a retry while any is missing.</summary>
public sealed class QV_WinPanel : QV_UI_Panel
{
    public QV_UISettings? settings;
    public ValueReference<bool> useStars = new();
    public ValueReference<int> starsAcquired = new();
    public VariableInstancer<bool>? showRetryButtonVI;
    public VariableInstancer<bool>? useStarsVI;

    /// <summary>One flag per star shown.</summary>
    public VariableInstancer<bool>?[] stars = [];

    public bool UseStars => settings.Exists() ? settings.useStars : useStars.Value;

    /// <summary>Without stars, the star flags are left as they were and no retry is offered.</summary>
    public void SetVariables()
    {
        var use = UseStars;
        if (useStarsVI is not null) useStarsVI.Value = use;
        if (!use)
        {
            if (showRetryButtonVI is not null) showRetryButtonVI.Value = false;
            return;
        }
        var won = starsAcquired.Value;
        if (showRetryButtonVI is not null) showRetryButtonVI.Value = won < stars.Length;
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] is { } star) star.Value = i < won;
    }

    protected override void OnOpen() => SetVariables();
}
