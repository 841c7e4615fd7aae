/*
 * Takes numbers and booleans as text when reading, and writes plain strings.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merido.MeridoCore;

/// <summary>A text such as the version 1.2 may arrive without its quotes.</summary>
internal sealed class LenientTextConverter : JsonConverter<string>
{
    /// <summary>
    /// The raw text keeps the digits as sent: 1.20 becomes "1.20", where a detour through a double
    /// would give "1.2".
    /// </summary>
    public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
            ? JsonElement.ParseValue(ref reader).GetRawText()
            : reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
