using System.Text.Json.Serialization;

namespace Rollgate.Engine.Skeletal;

/// <summary>A rotation key, in degrees anticlockwise. <see cref="Curve"/> shapes the way to the next key.</summary>
public sealed class RotateKey
{
    public float Time { get; set; }

    public float Angle { get; set; }

    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve Curve { get; set; }
}
