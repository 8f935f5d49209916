using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bluewatch.Game.Persistence.Json;

/// <summary>Shared number text rules of the save document's real numbers.</summary>
internal static class RealNumberText
{
    /// <summary>Longest text a float or double can need ("-1.7976931348623157E+308" plus ".0").</summary>
    public const int MaxLength = 32;

    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>
    /// Writes the shortest round-trip text; an integral value keeps ".0" (1.0, not 1) so the document reads as it
    /// always did. Values JSON cannot hold as a number (NaN, infinities) are written as their named strings rather
    /// than failing the whole save.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, double value, bool single)
    {
        if (!double.IsFinite(value))
        {
            writer.WriteStringValue(double.IsNaN(value) ? NaNText : value > 0 ? PositiveInfinityText : NegativeInfinityText);
            return;
        }
        Span<byte> buffer = stackalloc byte[MaxLength];
        var ok = single
            ? ((float)value).TryFormat(buffer, out var written, "R", CultureInfo.InvariantCulture)
            : value.TryFormat(buffer, out written, "R", CultureInfo.InvariantCulture);
        if (!ok) throw new InvalidOperationException("A real number did not fit its text buffer.");
        var text = buffer[..written];
        if (text.IndexOfAny((byte)'.', (byte)'E', (byte)'e') < 0)
        {
            buffer[written++] = (byte)'.';
            buffer[written++] = (byte)'0';
            text = buffer[..written];
        }
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    /// <summary>Reads a JSON number, or one of the named strings written for values JSON cannot hold.</summary>
    public static double Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var s = reader.GetString();
            return s switch
            {
                NaNText => double.NaN,
                PositiveInfinityText => double.PositiveInfinity,
                NegativeInfinityText => double.NegativeInfinity,
                _ => double.Parse(s ?? "", NumberStyles.Float, CultureInfo.InvariantCulture),
            };
        }
        return reader.GetDouble();
    }
}

/// <summary>Writes floats so integral values keep their decimal point (1.0).</summary>
public sealed class FloatJsonConverter : JsonConverter<float>
{
    /// <summary>Reads a float from a JSON number (or a named non-finite value).</summary>
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : (float)RealNumberText.Read(ref reader);

    /// <summary>Writes the float's shortest text, keeping ".0" on integral values.</summary>
    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        RealNumberText.Write(writer, value, single: true);
}

/// <summary>Writes doubles so integral values keep their decimal point (1.0).</summary>
public sealed class DoubleJsonConverter : JsonConverter<double>
{
    /// <summary>Reads a double from a JSON number (or a named non-finite value).</summary>
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        RealNumberText.Read(ref reader);

    /// <summary>Writes the double's shortest text, keeping ".0" on integral values.</summary>
    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        RealNumberText.Write(writer, value, single: false);
}
