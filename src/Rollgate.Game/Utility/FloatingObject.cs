using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Bobs its object up and down about the height it was made at, on game time. It runs only while one of its
/// object's renderers is in the camera's view, so bobbing things off screen cost nothing.
/// </summary>
public sealed class FloatingObject : Component
{
    public float amplitude = 1;
    public float frequency = 1;

    private float startY;

    protected override void OnCreated()
    {
        startY = Transform.LocalPosition.Y;
        Enabled = false;
    }

    protected override void OnBecameVisible() => Enabled = true;

    protected override void OnBecameInvisible() => Enabled = false;

    protected override void OnEveryFrame()
    {
        var p = Transform.LocalPosition;
        p.Y = startY + amplitude * MathF.Sin(frequency * 2 * 3.1415927f * Time.Time);
        Transform.LocalPosition = p;
    }
}
