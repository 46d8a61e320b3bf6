using System.Text.Json.Serialization;

namespace Rollgate.Playtest;

/// <summary>The bench's one line of JSON, written without reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(BenchResult))]
[JsonSerializable(typeof(SessionResult))]
public sealed partial class BenchJson : JsonSerializerContext;
