using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The tick box of an owned ball: ticked when the ball is the one that plays.</summary>
public sealed class BallButtonCheckBox : Component
{
    public required SceneObject checkTick;
    public Action? onClick;

    public void Init(Action onClick) => this.onClick = onClick;

    public void Check() => checkTick.SetActive(true);

    public void UnCheck() => checkTick.SetActive(false);

    public void OnClick() => onClick?.Invoke();
}
