using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Rules;

/// <summary>On every tappable cannon and node: a tap calls the actions bound to it, in order.</summary>
public sealed class ObjectClickable : Component
{
    public BallsGalleryData? galleryData;
    public CallbackList onClick = new();

    public void OnClick() => onClick.Invoke();
}
