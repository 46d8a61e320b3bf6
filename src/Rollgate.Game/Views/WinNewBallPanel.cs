namespace Rollgate.Views;

/// <summary>The panel of a won level that brings a new ball: it drops onto the rails and then rocks there.</summary>
public sealed class WinNewBallPanel : WinPanel
{
    public string loopAnimationName = "newBall_loop";

    /// <summary>Seconds of game time from the panel showing to the rocking.</summary>
    public float delay;

    public override void Show()
    {
        base.Show();
        Invoke(PlayLoop, delay);
    }

    public void PlayLoop() => skeletonAnimation.AnimationState.SetAnimation(0, loopAnimationName, true);
}
