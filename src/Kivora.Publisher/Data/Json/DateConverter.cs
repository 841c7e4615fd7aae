/*
 * Reads dates with the invariant culture and writes them to the second, so the device's language
 * changes neither direction and fractions of a second are lost.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Merido.MeridoCore;

/// <summary>Dates with their offset from UTC. They read back as local time.</summary>
internal sealed class DateConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        DateTime.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var date)
            ? date
            : throw new JsonException("Not a date.");

    /// <summary>
    /// DateTimeOffset takes a value of unspecified kind as local time, while a UTC value gets
    /// +00:00.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(
            new DateTimeOffset(value).ToString("yyyy-MM-dd HH:mm:sszzz", CultureInfo.InvariantCulture)
        );
}
