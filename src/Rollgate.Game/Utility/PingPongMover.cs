using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Moves its object up and back down along a curve, on game time: the curve's input runs 0 → 1 → 0 every two
/// units of game time × <see cref="speed"/>, and its output × <see cref="magnitude"/> lifts the object from where
/// it was made (or lowers it, reversed).
/// </summary>
public sealed class PingPongMover : Component
{
    public float speed = 1;
    public float magnitude = 0.5f;
    public bool isReverse;
    public bool randomReverse;
    public required FloatCurve easeCurve;

    private Vector3 startPos;
    private Vector3 lastPos;

    protected override void OnCreated()
    {
        startPos = lastPos = Transform.Position;
        if (randomReverse) isReverse = App.Random.Value > 0.5f;
    }

    protected override void OnEveryFrame()
    {
        var t = Time.Time * speed;
        var r = Math.Clamp(t - MathF.Floor(t / 2) * 2, 0, 2);
        var a = easeCurve.Evaluate(1 - MathF.Abs(r - 1));
        lastPos.Y = startPos.Y + (isReverse ? -a : a) * magnitude;
        Transform.Position = lastPos;
    }
}
