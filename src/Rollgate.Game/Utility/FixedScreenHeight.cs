using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Holds its object at a height of the screen: every frame it finds where the ray through the screen's middle
/// column at <see cref="height"/> percent from the bottom meets a plane, and eases its height towards that point.
/// Only the height follows the screen; the object drifts to the x and z of the plane's base point.
/// </summary>
public sealed class FixedScreenHeight : Component
{
    public float height = 85;
    public Vector3 planeNormal = Vector3.UnitZ;
    public float planeDistance;
    public float movementSharpness = 30;

    private Camera? cam;
    private Vector3 pos;
    private Plane plane;

    protected override void OnFirstFrame()
    {
        cam = Camera.Main(App);
        var normal = planeNormal.Length() > 0.00001f ? Vector3.Normalize(planeNormal) : Vector3.Zero;
        // The points p with dot(normal, p) + distance = 0.
        plane = new Plane(normal, planeDistance);
        pos = planeNormal * planeDistance;
    }

    protected override void OnEveryFrame()
    {
        if (cam is null) return;
        var screen = App.Screen;
        var ray = cam.ScreenPointToRay(new Vector2(screen.Width * 0.5f, height * screen.Height * 0.01f));
        var d = Vector3.Dot(ray.Direction, plane.Normal);
        // A ray that runs along the plane never meets it.
        if (MathF.Abs(d) < 8 * float.Epsilon) return;
        var enter = (-Vector3.Dot(ray.Origin, plane.Normal) - plane.D) / d;
        if (enter <= 0) return;
        pos.Y = ray.GetPoint(enter).Y;
        Transform.Position = Vector3.Lerp(Transform.Position, pos, Math.Clamp(Time.DeltaTime * movementSharpness, 0, 1));
    }
}
