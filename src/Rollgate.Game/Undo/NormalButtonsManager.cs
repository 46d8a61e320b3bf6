using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Undo;

/// <summary>
/// The look of a coloured button: an animated face under <see cref="animationParent"/> while the button is
/// available, and <see cref="disabledObject"/> while it is not.
/// </summary>
public sealed class NormalButtonsManager : Component
{
    public const string PressedAnimation = "pressed";

    public ButtonsType buttonType;
    public required Transform animationParent;
    public List<ButtonsTemplatesWithType> animationsTemplate = [];
    public required SceneObject disabledObject;
    public SkeletonGraphic? skeletonGraphic;

    /// <summary>Places the face of this button's colour, in place of whatever stood there.</summary>
    /// <exception cref="InvalidOperationException">No template is given for the button's colour.</exception>
    public void Init()
    {
        var entry = animationsTemplate.FirstOrDefault(t => t.buttonType == buttonType) ??
            throw new InvalidOperationException($"The button '{Name}' has no look for {buttonType}.");
        Utility.SceneObjectUtils.DestroyChildren(animationParent);
        var look = entry.animationTemplate.Instantiate(App, animationParent);
        look.Transform.LocalPosition = Vector3.Zero;
        look.Transform.LocalScale = Vector3.One;
        skeletonGraphic = look.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
    }

    /// <summary>Bound to <see cref="ButtonBase.OnAvaiablitlyChanged"/>: the face for true, the disabled look for
    /// false.</summary>
    public void OnAvailabilityChanged(bool isActive)
    {
        disabledObject.SetActive(!isActive);
        animationParent.SceneObject.SetActive(isActive);
    }

    /// <summary>Plays the face's press, when the face has one.</summary>
    public void OnClick()
    {
        if (skeletonGraphic is { HasSkeleton: true } graphic &&
            graphic.AnimationState.Data.FindAnimation(PressedAnimation) is { } pressed)
            graphic.AnimationState.SetAnimation(0, pressed, false);
    }
}
