/*
 * Converts SkiaSharp points and rectangles to and from flat JSON number arrays. Both readers go
 * through one helper, Numbers, which checks the array's shape and values and leaves the reader on
 * the closing bracket, where System.Text.Json expects a converter to stop. The writers emit the
 * same element order but make none of the checks, so a rectangle of zero width can be written yet
 * is refused when read back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>Reads a map point written as [x, y].</summary>
public sealed class PointJsonConverter : JsonConverter<SKPoint>
{
    /// <inheritdoc />
    public override SKPoint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Numbers(ref reader, 2);
        return new SKPoint(v[0], v[1]);
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, SKPoint value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    /// <summary>Reads an array of exactly <paramref name="count"/> finite numbers.</summary>
    internal static float[] Numbers(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected an array of {count} numbers");
        var values = new float[count];
        var n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before the store, so a surplus number raises JsonException
            // instead of running off the array: with count 2, [1, 2, 3] fails at the 3, when n is
            // already 2. Strings, nulls and nested arrays fail the token test.
            if (reader.TokenType != JsonTokenType.Number || n >= count) throw new JsonException($"expected an array of {count} numbers");
            var v = reader.GetSingle();
            // A literal beyond float's range, such as 1e40, can be parsed as infinity, which would
            // spoil later arithmetic on the coordinates.
            if (!float.IsFinite(v)) throw new JsonException("a coordinate is not a finite number");
            values[n++] = v;
        }
        if (n != count) throw new JsonException($"expected an array of {count} numbers");
        return values;
    }
}

/// <summary>Reads a map rectangle written as [left, top, right, bottom].</summary>
public sealed class RectJsonConverter : JsonConverter<SKRect>
{
    /// <inheritdoc />
    public override SKRect Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = PointJsonConverter.Numbers(ref reader, 4);
        if (v[2] <= v[0] || v[3] <= v[1]) throw new JsonException("a rectangle needs right > left and bottom > top");
        return new SKRect(v[0], v[1], v[2], v[3]);
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, SKRect value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.Left);
        writer.WriteNumberValue(value.Top);
        writer.WriteNumberValue(value.Right);
        writer.WriteNumberValue(value.Bottom);
        writer.WriteEndArray();
    }
}
