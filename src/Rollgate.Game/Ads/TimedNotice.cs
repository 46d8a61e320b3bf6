using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Ads;

/// <summary>A notice that hides itself a moment after it is shown, on real time, as the game may stand still.</summary>
public sealed class TimedNotice : Component
{
    public float seconds = 2.5f;

    protected override void OnActivated() => StartRoutine(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(seconds);
        SceneObject.SetActive(false);
    }
}
