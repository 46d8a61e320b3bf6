using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>Turns its object steadily about the screen's axis, on game time: the light rays behind a prize.</summary>
public sealed class SlowSpin : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float speed = 12;

    private float angle;

    protected override void OnEveryFrame()
    {
        angle = (angle + speed * Time.DeltaTime) % 360;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
    }
}
