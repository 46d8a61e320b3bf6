using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

public static class QV_UtilityAnimationsExtensions
{
    /// <summary>The interface animations on the same object, or null.</summary>
    public static QV_UtilityAnimations? QVAnimations(this Component component) =>
        component.GetComponent<QV_UtilityAnimations>();

    public static QV_UtilityAnimations? QVAnimations(this SceneObject o) => o.GetComponent<QV_UtilityAnimations>();
}
