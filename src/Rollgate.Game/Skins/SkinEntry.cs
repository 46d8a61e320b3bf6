using System.Text.Json.Serialization;

namespace Rollgate.Skins;

/// <summary>One ball of content/skins.json: its fixed id, its name, its skin and the designer's defaults. The
/// states and the lock type are the names of <see cref="BallState"/>, <see cref="BallUnLockedState"/>,
/// <see cref="BallEquippedState"/> and <see cref="BallLockType"/>.</summary>
public sealed class SkinEntry
{
    [JsonPropertyName("id")] public string? Id { get; set; }

    [JsonPropertyName("name")] public string? Name { get; set; }

    [JsonPropertyName("skinName")] public string? SkinName { get; set; }

    [JsonPropertyName("currentBallState")] public string? CurrentBallState { get; set; }

    [JsonPropertyName("unLockedState")] public string? UnLockedState { get; set; }

    [JsonPropertyName("equippedState")] public string? EquippedState { get; set; }

    [JsonPropertyName("unLockData")] public SkinLockEntry? UnLockData { get; set; }

    [JsonPropertyName("RVCount")] public int RVCount { get; set; }
}
