/*
 * Lets a bool member be filled from sheet text when GoogleSheetHelper deserialises rows; genuine
 * JSON booleans are accepted too.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework;

/// <summary>Reads a sheet's "TRUE", "false", "1" and "0", which all arrive as JSON strings.</summary>
internal sealed class CellBooleanConverter : JsonConverter<bool>
{
    /// <summary>
    /// " True " is trimmed and lower-cased to "true" before matching. Other text throws and stops
    /// the whole read; empty cells were dropped earlier.
    /// </summary>
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType is not JsonTokenType.String
            ? reader.GetBoolean()
            : reader.GetString()?.Trim().ToLowerInvariant() switch
            {
                "true" or "1" => true,
                "false" or "0" => false,
                var text => throw new JsonException($"\"{text}\" is neither true nor false."),
            };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);
}
