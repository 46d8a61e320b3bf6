using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The button of a ball that is taken for free.</summary>
public sealed class BallFreeButton : Component
{
    public Action? onClick;

    public void Init(Action onClick) => this.onClick = onClick;

    public void OnClick() => onClick?.Invoke();
}
