using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Rollgate.Hints;

/// <summary>The script of the tutorial level: one hand that moves with each tap until its steps are used up.</summary>
public sealed class LevelTutorial : Component
{
    public int numberOfHints = 3;
    public required EventAsset<int> showHintAtIndex;
    public required EventAsset<int> showHintAtRotator;
    public required VoidEvent hideHint;
    public bool showRotatorFirst;
    public int currentIndex;

    /// <summary>The first hand shows 0.2 s of game time after the level has loaded, once the board has settled.</summary>
    public void OnLevelLoad() => StartRoutine(FirstStepAfter(0.2f));

    public void StartProccess()
    {
        if (showRotatorFirst) showHintAtRotator.Raise(currentIndex);
        else showHintAtIndex.Raise(currentIndex);
    }

    public void OnRotatorClicked() => Step(currentIndex);

    public void OnCannonClicked() => Step(currentIndex + 1);

    private void Step(int pointAt)
    {
        numberOfHints--;
        if (numberOfHints > 0)
        {
            showHintAtIndex.Raise(pointAt);
            return;
        }
        SceneObject.Destroy();
        hideHint.Raise();
    }

    private IEnumerator<Wait> FirstStepAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartProccess();
    }
}
