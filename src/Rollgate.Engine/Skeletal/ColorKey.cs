using System.Text.Json.Serialization;

namespace Rollgate.Engine.Skeletal;

/// <summary>A slot colour key, RRGGBBAA or RRGGBB.</summary>
public sealed class ColorKey
{
    public float Time { get; set; }

    public string Color { get; set; } = "FFFFFFFF";

    [JsonConverter(typeof(CurveJsonConverter))]
    public Curve Curve { get; set; }
}
