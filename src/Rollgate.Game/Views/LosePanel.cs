using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>The panel of a lost level: the lose background, the title that says how the level was lost and the ball
/// rolling off the broken rail.</summary>
public class LosePanel : Component
{
    public required SceneObject winImageBG;
    public required SceneObject loseImageBG;
    public string ballAnimationName = "fail";
    public string titleAnimationName = "in";
    public string titleIdleAnimationName = "";
    public required RailsAnimationManager railsAnimationManager;
    public required SkeletonGraphic titleAnimation;

    /// <summary>How the ball that lost the level failed.</summary>
    public required VariableAsset<BallFailure> failure;

    /// <summary>The title's skin for each way to lose, in the order of <see cref="BallFailure"/>.</summary>
    public required string[] titleSkins;

    public SkeletonGraphic skeletonAnimation => railsAnimationManager.skeletonGraphic;

    public virtual void ShowBG()
    {
        winImageBG.SetActive(false);
        loseImageBG.SetActive(true);
        titleAnimation.SetSkin(titleSkins[(int)failure.Value]);
        var title = titleAnimation.AnimationState;
        title.SetAnimation(0, titleAnimationName, false);
        if (titleIdleAnimationName.Length > 0) title.AddAnimation(0, titleIdleAnimationName, true, 0);
    }

    public void Show()
    {
        ShowBG();
        skeletonAnimation.AnimationState.SetAnimation(0, ballAnimationName, false);
    }
}
