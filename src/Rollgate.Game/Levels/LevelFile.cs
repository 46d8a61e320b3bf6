/*
 * Maps level JSON onto plain objects through a source-generated serializer context, which
 * LevelReader uses to read and to write. Arrays, lists, texts and camera offsets are nullable, so
 * an absent key stays null for the reader to judge. Comments and trailing commas are accepted on
 * reading, and null values are left out on writing.
 */
using System.Text.Json.Serialization;

namespace Rollgate.Levels;

/// <summary>A level as it stands in its JSON file: data only, checked by <see cref="LevelReader"/>.</summary>
public sealed class LevelFile
{
    [JsonPropertyName("size")] public int[]? Size { get; set; }

    [JsonPropertyName("track")] public List<TrackEntry>? Track { get; set; }

    [JsonPropertyName("cannons")] public List<CannonEntry>? Cannons { get; set; }

    [JsonPropertyName("camera")] public CameraEntry? Camera { get; set; }

    [JsonPropertyName("ideas")] public List<string>? Ideas { get; set; }
}

public sealed class TrackEntry
{
    [JsonPropertyName("at")] public int[]? At { get; set; }

    [JsonPropertyName("piece")] public string? Piece { get; set; }

    /// <summary>
    /// Quarter turns clockwise; an absent key gives 0, an unturned piece.
    /// </summary>
    [JsonPropertyName("turns")] public int Turns { get; set; }

    [JsonPropertyName("node")] public bool Node { get; set; }
}

public sealed class CannonEntry
{
    [JsonPropertyName("at")] public int[]? At { get; set; }

    /// <summary>
    /// An absent key gives 0, which the reader refuses as too few.
    /// </summary>
    [JsonPropertyName("balls")] public int Balls { get; set; }

    [JsonPropertyName("path")] public List<int[]>? Path { get; set; }
}

/// <summary>The framing offsets of the board's camera; absent ones are worked out from the board.</summary>
public sealed class CameraEntry
{
    [JsonPropertyName("offset")] public float? Offset { get; set; }

    [JsonPropertyName("right")] public float? Right { get; set; }

    [JsonPropertyName("up")] public float? Up { get; set; }
}

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true,
    WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelJson : JsonSerializerContext;
