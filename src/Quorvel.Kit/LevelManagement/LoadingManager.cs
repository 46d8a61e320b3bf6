using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>
/// The loading scene's gate. The bar's first 90 % follow the start-up flags, the last 10 % the time since the
/// scene opened; <see cref="sceneToLoad"/> opens once every flag is set and the bar has visibly reached 100 %,
/// which is never sooner than <see cref="minLoadingTime"/>. Runs on real time, whatever the time scale.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>Seconds of real time the bar takes at the least.</summary>
    public float minLoadingTime = 7;
    public required Image barFill;
    public required Text percentageText;
    public string sceneToLoad = "Main";

    /// <summary>One flag per start-up step; the scene binds each step's completion to set its flag.</summary>
    public required VariableInstancer<bool>[] processesToWait;

    /// <summary>The most the bar's fill may change in a second of real time.</summary>
    public float barSpeed = 0.5f;

    /// <summary>Seconds of real time since the first frame.</summary>
    public float time;

    private int shownPercent = -1;

    /// <summary>Where the bar is heading, 0 to 1.</summary>
    public float Progress { get; private set; }

    public void LoadMainScene() => App.Scenes.Load(sceneToLoad);

    protected override void OnFirstFrame()
    {
        barFill.FillAmount = 0;
        Show(0);
        Progress = 0;
        time = 0;
    }

    protected override void OnEveryFrame()
    {
        var flags = StartupFlags.Read(processesToWait);
        var allSet = flags.AllSet;
        Progress = time > minLoadingTime && allSet ? 1
            : flags.Share * 0.9f + Math.Clamp(minLoadingTime > 0 ? time / minLoadingTime : 1, 0, 1) * 0.1f;

        // The load is asked for before this frame's step, so the full bar stays on screen for a frame.
        if (allSet && barFill.FillAmount == 1f) LoadMainScene();

        var step = Time.UnscaledDeltaTime * barSpeed;
        var fill = barFill.FillAmount;
        barFill.FillAmount = MathF.Abs(Progress - fill) <= step ? Progress : fill + MathF.Sign(Progress - fill) * step;
        Show((int)MathF.Round(barFill.FillAmount * 100, MidpointRounding.AwayFromZero));
        time += Time.UnscaledDeltaTime;
    }

    private void Show(int percent)
    {
        // The label changes a hundred times at most, so a steady frame writes no new text.
        if (percent == shownPercent) return;
        shownPercent = percent;
        percentageText.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
