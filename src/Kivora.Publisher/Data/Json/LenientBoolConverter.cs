using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merido.MeridoCore;

/// <summary>A switch typed into a server's console may arrive as "true" or as 1.</summary>
internal sealed class LenientBoolConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String when bool.TryParse(reader.GetString(), out var value) => value,
            JsonTokenType.Number => reader.GetDouble() != 0,
            _ => reader.GetBoolean(),
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);
}
