using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>
/// Three steps towards the next new ball: one a level, the third on the level that brings the ball. As a level
/// loads, is won or is lost, it plays that step's animation. The tutorial is no step of it, so there it hides.
/// </summary>
public sealed class LevelsProgressBar : Component
{
    public required VariableAsset<int> currentLevel;
    public List<string> winAnimationStrings = [];
    public List<string> loadAnimationStrings = [];
    public List<string> loseAnimationStrings = [];
    public required SkeletonGraphic progressAnimation;

    public void OnLevelWin() => Play(winAnimationStrings);

    public void OnLevelLose() => Play(loseAnimationStrings);

    public void OnLevelLoaded() => Play(loadAnimationStrings);

    private void Play(List<string> names)
    {
        var step = (currentLevel.Value - 1) % 3;
        var shown = step >= 0 && step < names.Count;
        progressAnimation.SceneObject.SetActive(shown);
        if (shown) progressAnimation.AnimationState.SetAnimation(0, names[step], false);
    }
}
