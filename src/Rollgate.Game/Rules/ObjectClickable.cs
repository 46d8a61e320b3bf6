using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Rules;

/// <summary>On every tappable cannon and node: a tap calls the actions bound to it, in order.</summary>
public sealed class ObjectClickable : Component
{
    public BallsGalleryData? galleryData;
    public CallbackList onClick = new();

    public void OnClick() => onClick.Invoke();

    /// <summary>The older form of the ball restore, for a scene to bind: equips the first "BallCount" balls, as
    /// many as the gallery holds, and selects ball 1, or ball 0 when ball 1 was not among them.</summary>
    public void UnLockOldBalls()
    {
        if (galleryData is null) return;
        var n = Math.Min(App.Store.GetInt("BallCount", 0), galleryData.Balls.Count);
        for (var i = 0; i < n; i++) galleryData.Balls[i].SetBallStateState(BallState.Equiped);
        galleryData.SaveSelectedBall(n > 1 ? 1 : 0);
    }
}
