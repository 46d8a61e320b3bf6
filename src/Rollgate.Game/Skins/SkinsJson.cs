using System.Text.Json.Serialization;

namespace Rollgate.Skins;

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SkinsFile))]
internal sealed partial class SkinsJson : JsonSerializerContext;
