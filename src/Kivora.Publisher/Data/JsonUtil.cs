using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Merido.MeridoCore;

/// <summary>
/// The kit's JSON. Type tags exist only on values declared as <see cref="IDataLog"/> and name one of a fixed list of
/// messages (see <see cref="StoredMessages"/>), so nothing that a server sends can choose a class.
/// </summary>
public static class JsonUtil
{
    public static JsonSerializerOptions Settings { get; } =
        new()
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            AllowOutOfOrderMetadataProperties = true,
            // Payloads nest JSON in JSON three deep; the default would spell every inner quote as \u0022.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling =
                JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters =
            {
                new DateConverter(),
                new PlainValueConverter(),
                new LenientBoolConverter(),
                new LenientTextConverter(),
            },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoredMessages.Describe } },
        };

    public static string ToJson<T>(T value, JsonSerializerOptions? settings = null) =>
        JsonSerializer.Serialize(value, settings ?? Settings);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Settings);

    internal static bool TryFromJson<T>(string json, out T? value)
    {
        try
        {
            value = FromJson<T>(json);
            return true;
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException)
        {
            value = default;
            return false;
        }
    }
}
