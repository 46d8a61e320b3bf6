/*
 * A scale key, where an axis left out stays 1, unscaled.
 */
using System.Text.Json;

namespace Rollgate.Skins.Description;

public sealed class ScaleKey
{
    public float time { get; set; }
    public float x { get; set; } = 1;
    public float y { get; set; } = 1;
    public JsonElement? curve { get; set; }
}
