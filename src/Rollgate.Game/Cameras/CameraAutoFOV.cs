using Rollgate.Engine.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cameras;

/// <summary>
/// Keeps the board as wide on every screen: the vertical field of view is set so that the horizontal one is
/// that of <see cref="referenceVerticalFOV"/> at <see cref="referenceAspectRatio"/>. A wider screen thus gets a
/// smaller vertical angle, a narrower one a larger. It sets the lens of the virtual camera on its object, or else
/// of its camera, or else of the main camera; the shape is the main camera's. It is set when the component wakes
/// and again whenever the shape changes, as when the window is resized.
/// </summary>
public sealed class CameraAutoFOV : Component
{
    public float referenceVerticalFOV = 60;

    /// <summary>Width over height; 0.5625 is 9:16.</summary>
    public float referenceAspectRatio = 0.5625f;

    /// <summary>The widest shape the lens follows. On a screen wider still the board keeps the vertical view it
    /// has at this shape and the sky fills the sides, instead of the lens closing in until the board overflows
    /// the top and bottom of a wide window.</summary>
    public float widestAspect = float.PositiveInfinity;

    private float appliedAspect = float.NaN;

    /// <summary>The vertical field of view, in degrees, that sees as wide at <paramref name="aspect"/> as
    /// <paramref name="referenceVerticalFov"/> does at <paramref name="referenceAspect"/>.</summary>
    public static float VerticalFovFor(float referenceVerticalFov, float referenceAspect, float aspect)
    {
        var halfWidth = MathF.Tan(referenceVerticalFov * Angles.Deg2Rad / 2) * referenceAspect;
        return 2 * MathF.Atan(halfWidth / aspect) * Angles.Rad2Deg;
    }

    protected override void OnCreated() => Apply();

    protected override void OnEveryFrame()
    {
        if (Aspect() != appliedAspect) Apply();
    }

    private void Apply()
    {
        appliedAspect = Aspect();
        var fieldOfView = VerticalFovFor(referenceVerticalFOV, referenceAspectRatio, MathF.Min(appliedAspect, widestAspect));
        if (GetComponent<VirtualCamera>() is { } lens) lens.FieldOfView = fieldOfView;
        else if ((GetComponent<Camera>() ?? Camera.Main(App)) is { } camera) camera.FieldOfView = fieldOfView;
    }

    private float Aspect() => Camera.Main(App)?.Aspect ?? App.Screen.Aspect;
}
