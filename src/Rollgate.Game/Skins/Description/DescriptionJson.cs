using System.Text.Json.Serialization;

namespace Rollgate.Skins.Description;

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(Root))]
internal sealed partial class DescriptionJson : JsonSerializerContext;
