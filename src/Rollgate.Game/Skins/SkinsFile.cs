using System.Text.Json.Serialization;

namespace Rollgate.Skins;

/// <summary>content/skins.json as it stands: the collection in gallery order. Data only, checked by
/// <see cref="SkinCatalog"/>.</summary>
public sealed class SkinsFile
{
    [JsonPropertyName("balls")] public List<SkinEntry>? Balls { get; set; }
}
