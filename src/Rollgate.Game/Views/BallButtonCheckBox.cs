using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The tick box of an owned ball: ticked when the ball is the one that plays, and otherwise showing what a
/// press on it does.</summary>
public sealed class BallButtonCheckBox : Component
{
    public required SceneObject checkTick;

    /// <summary>Shown while the box is not ticked.</summary>
    public SceneObject? untickedFace;
    public Action? onClick;

    public void Init(Action onClick) => this.onClick = onClick;

    public void Check() => Tick(true);

    public void UnCheck() => Tick(false);

    public void OnClick() => onClick?.Invoke();

    private void Tick(bool ticked)
    {
        checkTick.SetActive(ticked);
        untickedFace?.SetActive(!ticked);
    }
}
