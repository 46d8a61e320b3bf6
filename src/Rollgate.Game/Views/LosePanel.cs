using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>The panel of a lost level: the lose background, its title and the ball rolling off the broken rail.</summary>
public class LosePanel : Component
{
    public required SceneObject winImageBG;
    public required SceneObject loseImageBG;
    public string ballAnimationName = "fail";
    public string titleAnimationName = "in";
    public string titleIdleAnimationName = "";
    public required RailsAnimationManager railsAnimationManager;
    public required SkeletonGraphic titleAnimation;

    public SkeletonGraphic skeletonAnimation => railsAnimationManager.skeletonGraphic;

    public virtual void ShowBG()
    {
        winImageBG.SetActive(false);
        loseImageBG.SetActive(true);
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
