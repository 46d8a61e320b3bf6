/*
 * A movement key, where an axis left out stays 0, unmoved.
 */
using System.Text.Json;

namespace Rollgate.Skins.Description;

public sealed class TranslateKey
{
    public float time { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public JsonElement? curve { get; set; }
}
