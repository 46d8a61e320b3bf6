using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// The video button of a ball: it counts the videos watched towards the ball's price, under the ball's reward
/// id followed by "Attempts", and unlocks the ball once the price is paid. The count survives restarts.
/// </summary>
public sealed class BallRVButton : Component
{
    public const string AttemptsSuffix = "Attempts";

    public required RVRequest rvRequest;
    public required Text attemptsText;
    public int currentAttempts;
    public int attemptsCount;
    public Action? onUnlock;

    public void Init(string rvid, int attemptsCount, Action onUnlock)
    {
        rvRequest.RVID = rvid;
        this.attemptsCount = attemptsCount;
        this.onUnlock = onUnlock;
        LoadAttempts();
        UpdateView();
        rvRequest.RegisterOnCompelete(OnClick);
    }

    public void LoadAttempts() => currentAttempts = App.Store.GetInt(rvRequest.RVID + AttemptsSuffix, 0);

    public void UpdateView() =>
        attemptsText.Value = currentAttempts.ToString(CultureInfo.InvariantCulture) + "/" +
            attemptsCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>A video for this ball was watched to the end.</summary>
    public void OnClick()
    {
        currentAttempts++;
        App.Store.SetInt(rvRequest.RVID + AttemptsSuffix, currentAttempts);
        if (currentAttempts >= attemptsCount) onUnlock?.Invoke();
        UpdateView();
    }
}
