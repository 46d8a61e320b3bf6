using System.Text.Json.Serialization;

namespace Rollgate.Engine.Skeletal;

/// <summary>A translation or scale key. A missing scale component is 1; a missing offset is 0.</summary>
public sealed class VectorKey
{
    public float Time { get; set; }

    public float? X { get; set; }

    public float? Y { get; set; }

    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve Curve { get; set; }
}
