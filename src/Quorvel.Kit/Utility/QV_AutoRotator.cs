using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// Spins its object at a steady rate: every frame it turns by the Euler angles <see cref="axis"/> ×
/// <see cref="angularSpeed"/> × the frame's scaled time, in its world or its local rotation. Speed and axis can
/// be drawn once, on the first frame. The game's own <c>AutoRotator</c> is this same component.
/// </summary>
public class QV_AutoRotator : Component
{
    public bool randomSpeed;
    public float angularSpeed;
    public float angularSpeedMin;
    public float angularSpeedMax;
    public bool randomAxis;
    public Vector3 axis;
    public Space space = Space.Self;

    public enum Space
    {
        World = 0,
        Self = 1,
    }

    protected override void OnFirstFrame()
    {
        var random = App.Random;
        if (randomSpeed) angularSpeed = random.Range(angularSpeedMin, MathF.Max(angularSpeedMin, angularSpeedMax));
        if (randomAxis) axis = OnUnitSphere(random);
    }

    protected override void OnEveryFrame()
    {
        var turn = Angles.FromEuler(axis * angularSpeed * Time.DeltaTime);
        // The turn goes on the right: it is made about the object's own axes in both spaces.
        switch (space)
        {
            case Space.World: Transform.Rotation *= turn; break;
            case Space.Self: Transform.LocalRotation *= turn; break;
        }
    }

    private static Vector3 OnUnitSphere(Rollgate.Engine.Timing.RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, 2 * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
