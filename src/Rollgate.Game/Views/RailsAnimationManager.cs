using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The rails under the end panels, dressed in the skin of the ball they show: on a win that unlocks a ball, that
/// ball; on every other end, the ball the player plays with.
/// </summary>
public sealed class RailsAnimationManager : Component
{
    public const string RestAnimation = "animation";

    public required BallsGalleryData galleryData;

    /// <summary>Kept for designers.</summary>
    public SceneObject? defaultRail;

    /// <summary>Kept for designers.</summary>
    public Transform? parent;
    public required SkeletonGraphic skeletonGraphic;
    public string skinName = "";

    /// <summary>The rails' skins, one per ball skin; each name ends with the name of its ball skin.</summary>
    public List<string> skinNames = [];

    public void Init(bool isFail)
    {
        var ball = isFail ? null : galleryData.GetCurrentBallToUnLockedAtLevel();
        ball ??= SelectedBall();
        // A ball without rails of its own rides the default ones.
        skinName = "";
        if (ball is not null)
        {
            var suffix = ball.skinName.ToString();
            foreach (var name in skinNames)
            {
                if (!name.EndsWith(suffix, StringComparison.Ordinal)) continue;
                skinName = name;
                break;
            }
        }
        ChangeSkin();
        skeletonGraphic.AnimationState.SetAnimation(0, RestAnimation, false);
    }

    public void ChangeSkin() => skeletonGraphic.SetSkin(skinName.Length > 0 ? skinName : null);

    private BallData? SelectedBall()
    {
        var balls = galleryData.Balls;
        if (balls.Count == 0) return null;
        var selected = galleryData.selectedBall;
        return balls[selected >= 0 && selected < balls.Count ? selected : 0];
    }
}
