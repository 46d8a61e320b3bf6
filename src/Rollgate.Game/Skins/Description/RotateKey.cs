using System.Text.Json;

namespace Rollgate.Skins.Description;

public sealed class RotateKey
{
    public float time { get; set; }
    public float angle { get; set; }

    /// <summary>The easing to the next key: "stepped", or the control points of a curve.</summary>
    public JsonElement? curve { get; set; }
}
