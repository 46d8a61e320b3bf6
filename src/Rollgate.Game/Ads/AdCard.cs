using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Ads;

/// <summary>
/// One of the mediation's full-screen cards, advertising a ball of the game. Its countdown runs on real time, as
/// the game stands still under it. A rewarded card can be closed at any moment but earns its reward only once the
/// countdown has run out; an interstitial card can be closed only then.
/// </summary>
public sealed class AdCard : Component
{
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public required Text countdown;
    public required string countdownPrefix;
    public required string finishedText;
    public required SceneObject closeButton;
    public required Image ball;
    public required Text ballName;
    public Image? extraBallLeft;
    public Image? extraBallRight;

    /// <summary>What the card says of its game; over a reward, <see cref="rewardLine"/> says that the ball is it.</summary>
    public SceneObject? pitchLine;
    public SceneObject? rewardLine;

    public float length = 5;
    public bool closableEarly;

    public Action? Finished;
    public Action? Closed;

    private float left;
    private int shownSecond = -1;

    public bool IsShowing => SceneObject.ActiveSelf;

    public bool HasFinished => left <= 0;

    /// <summary>Shows the card with <paramref name="featured"/> large; <paramref name="isReward"/> when that ball is what
    /// watching the card wins.</summary>
    public void Show(BallData featured, BallData? left, BallData? right, bool isReward = false)
    {
        pitchLine?.SetActive(!isReward || rewardLine is null);
        rewardLine?.SetActive(isReward);
        ball.Sprite = featured.icon;
        ballName.Value = featured.name;
        if (extraBallLeft is not null && left is not null) extraBallLeft.Sprite = left.icon;
        if (extraBallRight is not null && right is not null) extraBallRight.Sprite = right.icon;
        this.left = length;
        shownSecond = -1;
        closeButton.SetActive(closableEarly);
        SceneObject.SetActive(true);
        ShowTime();
    }

    /// <summary>The player pressed the close button, or the big button once it may be pressed.</summary>
    public void Close()
    {
        if (!IsShowing || (!closableEarly && !HasFinished)) return;
        SceneObject.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>The big button, which says how long is left: once the time has run out it closes the card.</summary>
    public void Collect()
    {
        if (HasFinished) Close();
    }

    protected override void OnEveryFrame()
    {
        if (HasFinished) return;
        left -= Time.UnscaledDeltaTime;
        if (HasFinished)
        {
            closeButton.SetActive(true);
            Finished?.Invoke();
        }
        ShowTime();
    }

    private void ShowTime()
    {
        var second = HasFinished ? 0 : Math.Clamp((int)MathF.Ceiling(left), 1, Seconds.Length - 1);
        if (second == shownSecond) return;
        shownSecond = second;
        // Whole seconds only, and from a fixed list, so a frame of the countdown writes no new text.
        countdown.Value = second == 0 ? finishedText : countdownPrefix + Seconds[second];
    }
}
