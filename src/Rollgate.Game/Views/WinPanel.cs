using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>The panel of a won level: the win background, its title and the ball rolling in along the rails.</summary>
public class WinPanel : Component
{
    public required SceneObject winImageBG;
    public required SceneObject loseImageBG;
    public string ballAnimationName = "completed";
    public string titleAnimationName = "in";

    /// <summary>Played on a loop once the title is in, when set.</summary>
    public string titleIdleAnimationName = "";
    public required RailsAnimationManager railsAnimationManager;
    public required SkeletonGraphic titleAnimation;

    /// <summary>Kept for designers.</summary>
    public string skin = "";

    public SkeletonGraphic skeletonAnimation => railsAnimationManager.skeletonGraphic;

    public virtual void ShowBG()
    {
        winImageBG.SetActive(true);
        loseImageBG.SetActive(false);
        var title = titleAnimation.AnimationState;
        title.SetAnimation(0, titleAnimationName, false);
        if (titleIdleAnimationName.Length > 0) title.AddAnimation(0, titleIdleAnimationName, true, 0);
    }

    public virtual void Show()
    {
        ShowBG();
        skeletonAnimation.AnimationState.SetAnimation(0, ballAnimationName, false);
    }
}
