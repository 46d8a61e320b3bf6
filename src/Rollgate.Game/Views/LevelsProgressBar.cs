using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The three steps towards the next new ball under the level's name: levels 1, 4, 7 … are the first step, 2, 5,
/// 8 … the second and the new-ball levels 3, 6, 9 … the third, whose mark is the ball to be won there. It fills
/// as a level is won and shakes as one is lost. The tutorial stands outside the steps and shows no bar. Once no
/// level has a ball left to give (the list going round), the third step's mark is a star and promises none.
/// </summary>
public sealed class LevelsProgressBar : Component
{
    public const string GoalSprite = "progress-goal";

    /// <summary>The animation of each step, one name per step 0, 1 and 2; the scene names them.</summary>
    public List<string> winAnimationStrings = [];
    public List<string> loadAnimationStrings = [];
    public List<string> loseAnimationStrings = [];

    public required VariableAsset<int> currentLevel;
    public required SkeletonGraphic progressAnimation;
    public required BallsGalleryData galleryData;

    /// <summary>The sprites of the bar's lines and dots, by the names its skeleton gives them.</summary>
    public required Func<string, Sprite?> sprites;

    /// <summary>The picture of a ball; null asks for the stand-in of a ball not yet known.</summary>
    public required Func<BallData?, Sprite> ballIcon;

    /// <summary>The third step's mark when no later level gives a ball.</summary>
    public required Sprite noBallLeft;

    /// <summary>The ball the goal shows now.</summary>
    public BallData? goalBall;

    /// <summary>0, 1 or 2 on a regular level; -1 on the tutorial.</summary>
    public int Step => currentLevel.Value <= 0 ? -1 : (currentLevel.Value - 1) % 3;

    /// <summary>The ball that the third step of this stretch gives: the one that unlocks on its level, or
    /// failing that the next ball any later level unlocks.</summary>
    public BallData? NextNewBall()
    {
        if (Step < 0) return null;
        var goalLevel = currentLevel.Value + (2 - Step);
        BallData? next = null;
        foreach (var ball in galleryData.Balls)
        {
            if (ball.GetBallState() != BallState.Locked || ball.unLockData.lockType != BallLockType.Level) continue;
            if (ball.unLockData.value < goalLevel) continue;
            if (next is null || ball.unLockData.value < next.unLockData.value) next = ball;
        }
        return next;
    }

    /// <summary>Bound to the level being loaded.</summary>
    public void OnLevelLoaded()
    {
        var step = Step;
        progressAnimation.SceneObject.SetActive(step >= 0);
        if (step < 0) return;
        goalBall = NextNewBall();
        var goal = goalBall is null ? noBallLeft : ballIcon(goalBall);
        // Setting the lookup forgets the sprites found so far, so the goal takes the new ball.
        progressAnimation.Sprites = name => name == GoalSprite ? goal : sprites(name);
        Play(loadAnimationStrings, step);
    }

    public void OnLevelWin() => Play(winAnimationStrings, Step);

    public void OnLevelLose() => Play(loseAnimationStrings, Step);

    private void Play(List<string> names, int step)
    {
        if (step < 0 || step >= names.Count || !progressAnimation.HasSkeleton) return;
        progressAnimation.AnimationState.SetAnimation(0, names[step], false);
    }
}
