using System.Text.Json.Serialization;

namespace Rollgate.Skins;

/// <summary>What unlocks a ball, as content/skins.json writes it.</summary>
public sealed class SkinLockEntry
{
    [JsonPropertyName("lockType")] public string? LockType { get; set; }

    [JsonPropertyName("value")] public int Value { get; set; }
}
