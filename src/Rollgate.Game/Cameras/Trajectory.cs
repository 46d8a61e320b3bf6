using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Cameras;

/// <summary>
/// Previews a launch at <see cref="speed"/> and <see cref="angle"/> under the physics gravity: a line of evenly
/// spaced points from the launch point (this object's line renderer's origin) along +Z to where the path comes back
/// to the launch height, and a dot on each point, each a step more transparent than the one before. The dots are
/// kept and reused; a preview with fewer segments than before leaves the extra dots where they were.
/// </summary>
public sealed class Trajectory : Component
{
    private const float Tiny = 0.00001f;

    public int resolution = 10;
    public float speed = 10;
    public float angle = 30;

    /// <summary>Kept for the scene; the preview does not use it.</summary>
    public Transform? target;

    public LineRenderer? lineRenderer;
    public bool isTrajectoryVisible;

    /// <summary>How much opacity each further dot loses.</summary>
    public required VariableAsset<float> deltaTransparencyTrajectory;

    /// <summary>The lowest opacity a dot gets.</summary>
    public required VariableAsset<float> maxTransparencyTrajectory;

    /// <summary>The uniform scale of each dot.</summary>
    public required VariableAsset<float> dotRadiusTrajectory;

    public List<SceneObject> dotsGO = [];

    /// <summary>One dot; its mesh renderer's material colour takes the dot's opacity.</summary>
    public required Template dotTemplate;

    /// <summary>The velocity of the launch that the preview shows.</summary>
    public Vector3 GetLaunchVelocity()
    {
        var theta = angle * MathF.PI / 180;
        var range = TrajectoryDistance(speed, theta, Gravity, 0);
        var across = Vector3.UnitZ * range;
        var direction = across.Length() > Tiny ? Vector3.Normalize(across) : Vector3.Zero;
        var launch = new Vector3(direction.X, MathF.Tan(theta), direction.Z);
        return launch.Length() > Tiny ? Vector3.Normalize(launch) * speed : Vector3.Zero;
    }

    internal void ShowTrajectory()
    {
        if (isTrajectoryVisible && lineRenderer is not null) lineRenderer.Enabled = true;
    }

    internal void HideTrajectory()
    {
        if (lineRenderer is not null) lineRenderer.Enabled = false;
    }

    /// <summary>The horizontal distance at which a launch from <paramref name="initialHeight"/> comes down to the
    /// ground; <paramref name="angle"/> in radians, <paramref name="gravity"/> as a positive pull.</summary>
    internal static float TrajectoryDistance(float speed, float angle, float gravity, float initialHeight)
    {
        var up = speed * MathF.Sin(angle);
        return speed * MathF.Cos(angle) / gravity * (up + MathF.Sqrt(up * up + 2 * gravity * initialHeight));
    }

    protected override void OnFirstFrame() => lineRenderer ??= GetComponent<LineRenderer>();

    protected override void OnEveryFrame()
    {
        if (!isTrajectoryVisible || lineRenderer is null) return;
        if (lineRenderer.Enabled) RenderArc(speed, angle, resolution);
        else
            foreach (var dot in dotsGO)
                if (dot.Exists()) dot.SetActive(false);
    }

    /// <summary>The physics gravity's pull, as a positive number.</summary>
    private float Gravity => -PhysicsWorld.Of(App).Gravity.Y;

    private void RenderArc(float speed, float angle, int numberOfLines)
    {
        var line = lineRenderer!;
        var n = Math.Max(0, numberOfLines);
        line.PositionCount = n + 1;
        var theta = angle * MathF.PI / 180;
        var g = Gravity;
        var range = TrajectoryDistance(speed, theta, g, 0);
        var cos = this.speed * MathF.Cos(theta);
        var delta = deltaTransparencyTrajectory.Value;
        var floor = maxTransparencyTrajectory.Value;
        var alpha = 1 + delta;
        for (var k = 0; k <= n; k++)
        {
            var d = n == 0 ? 0 : range * k / n;
            var point = new Vector3(0, d * MathF.Tan(theta) - g * d * d / (2 * cos * cos), d);
            line.SetPosition(k, point);
            alpha -= delta;
            if (alpha < floor) alpha = floor;
            PlaceDot(k, point, alpha);
        }
    }

    private void PlaceDot(int k, Vector3 point, float alpha)
    {
        SceneObject dot;
        if (k < dotsGO.Count) dot = dotsGO[k];
        else
        {
            dot = dotTemplate.Instantiate(App, Transform.Parent);
            dotsGO.Add(dot);
        }
        if (dot.Transform.Parent != Transform.Parent) dot.Transform.SetParent(Transform.Parent, keepWorld: false);
        dot.Transform.LocalPosition = point;
        dot.Transform.LocalScale = Vector3.One * dotRadiusTrajectory.Value;
        if (dot.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } shape)
        {
            var material = shape.Material;
            var c = material.Color;
            if (c.A != alpha) material.Color = c with { A = alpha };
        }
        dot.SetActive(true);
    }
}
