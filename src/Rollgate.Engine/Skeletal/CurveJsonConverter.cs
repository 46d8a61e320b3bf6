/*
 * Converts a curve to and from JSON: names map to the fixed curves, an array is read token by
 * token into a Bézier, and writing emits the same forms, so its output reads back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rollgate.Engine.Skeletal;

/// <summary>Reads a key's curve: "linear", "stepped", or the four numbers of a Bézier.</summary>
public sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString() switch
            {
                "linear" => Curve.Linear,
                "stepped" => Curve.Stepped,
                var other => throw new JsonException(
                    $"Unknown curve '{other}': use \"linear\", \"stepped\" or [x1, y1, x2, y2]."),
            };
        }
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A curve is a name or four numbers.");
        Span<float> p = stackalloc float[4];
        var n = 0;
        // Ends on the closing bracket, where the serializer requires a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store, so a fifth number throws this error instead of
            // indexing past the span.
            if (n == 4 || reader.TokenType != JsonTokenType.Number) throw new JsonException("A Bézier curve is four numbers.");
            p[n++] = reader.GetSingle();
        }
        if (n != 4) throw new JsonException("A Bézier curve is four numbers.");
        // Bezier clamps the x values only: [1.5, 0, 0.5, 2] gives X1 = 1 but keeps Y2 = 2.
        return Curve.Bezier(p[0], p[1], p[2], p[3]);
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        switch (value.Kind)
        {
            case CurveKind.Stepped: writer.WriteStringValue("stepped"); break;
            case CurveKind.Bezier:
                writer.WriteStartArray();
                writer.WriteNumberValue(value.X1);
                writer.WriteNumberValue(value.Y1);
                writer.WriteNumberValue(value.X2);
                writer.WriteNumberValue(value.Y2);
                writer.WriteEndArray();
                break;
            // A key with no curve set lands here too, since the default Kind is Linear.
            default: writer.WriteStringValue("linear"); break;
        }
    }
}
