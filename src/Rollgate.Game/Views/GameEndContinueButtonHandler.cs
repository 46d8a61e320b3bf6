using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>
/// The end view's one button, which changes its label, its face and its animation with what it means: continue to
/// the next level, watch a video for the new ball, or retry the level.
/// </summary>
public sealed class GameEndContinueButtonHandler : Component
{
    public GameEndContinueButtonType continueButtonType;
    public required SkeletonGraphic buttonAnimation;
    public string winAnimationClicked = "press";
    public string loseAnimationClicked = "press";
    public string winAnimationIdle = "idle";
    public string loseAnimationIdle = "idle";
    public string newBallAnimationIdle = "attention";

    /// <summary>The labels, one per button type, in the order of the type's values.</summary>
    public List<SceneObject> texts = [];

    /// <summary>The face of the button for each type: a skin of <see cref="buttonAnimation"/>.</summary>
    public string winSkin = "continue";
    public string loseSkin = "retry";
    public string newBallSkin = "video";

    /// <summary>The label and face once a watched video's reward is on its way.</summary>
    public SceneObject? rewardText;
    public string rewardSkin = "continue";

    public void Init(GameEndContinueButtonType type)
    {
        continueButtonType = type;
        rewardText?.SetActive(false);
        foreach (var text in texts) text.SetActive(false);
        texts[(int)type].SetActive(true);
        buttonAnimation.SetSkin(type switch
        {
            GameEndContinueButtonType.Lose => loseSkin,
            GameEndContinueButtonType.NewBall => newBallSkin,
            _ => winSkin,
        });
        SetAnimation(type switch
        {
            GameEndContinueButtonType.Lose => loseAnimationIdle,
            GameEndContinueButtonType.NewBall => newBallAnimationIdle,
            _ => winAnimationIdle,
        }, true);
    }

    /// <summary>The video was watched: the button stops asking and says the ball is the player's, plainly.</summary>
    public void ShowRewardComing()
    {
        foreach (var text in texts) text.SetActive(false);
        rewardText?.SetActive(true);
        buttonAnimation.SetSkin(rewardSkin);
        SetAnimation(winAnimationIdle, true);
    }

    public void SetAnimation(string name, bool loop) => buttonAnimation.AnimationState.SetAnimation(0, name, loop);

    public void OnClicked()
    {
        if (continueButtonType == GameEndContinueButtonType.Lose) SetAnimation(loseAnimationClicked, false);
        else if (continueButtonType == GameEndContinueButtonType.win) SetAnimation(winAnimationClicked, false);
    }
}
