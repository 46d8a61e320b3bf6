namespace Rollgate.Utility;

/// <summary>
/// A float property that climbs by the time it is given until its size passes the final value's, and then
/// takes the final value. It climbs whatever the final value's sign: towards a negative one it rises above
/// zero and then jumps there.
/// </summary>
public sealed class ShaderParamFloat : ShaderParamInfo<float>
{
    public override void Begin() => currentValue = initialValue;

    public override void Advance(float delta)
    {
        currentValue += delta;
        if (MathF.Abs(currentValue) > MathF.Abs(finalValue)) currentValue = finalValue;
    }

    public override bool IsCompleted => currentValue == finalValue;
}
