using System.Text.Json.Serialization;

namespace Rollgate.Engine.Skeletal;

/// <summary>The generated reader of skeleton files. A key it does not know is an error, so that a misspelt key in
/// designer data fails loudly instead of doing nothing.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SkeletonFile))]
internal sealed partial class SkeletonJsonContext : JsonSerializerContext;
