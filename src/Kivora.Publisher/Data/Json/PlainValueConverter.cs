/*
 * Picks the type of an untyped value from its JSON token when reading, and from its runtime type
 * when writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merido.MeridoCore;

/// <summary>Reads an untyped value as a bool, long, double or string; objects and arrays stay inert JSON.</summary>
internal sealed class PlainValueConverter : JsonConverter<object>
{
    /// <summary>
    /// The order of the number cases matters: 5 fits a long and stays whole, while 5.0 or a number
    /// beyond the long range falls through to double.
    /// </summary>
    public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole,
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.String => reader.GetString(),
            _ => JsonElement.ParseValue(ref reader),
        };

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        // A bare object has no more specific type, so serializing it by runtime type would come
        // back to this converter without end.
        if (value.GetType() == typeof(object))
            writer.WriteRawValue("{}");
        else
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
