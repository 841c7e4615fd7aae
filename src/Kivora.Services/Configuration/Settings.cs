using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kivora.Services;

/// <summary>The optional settings file of the data folder. Without it, nothing leaves the computer.</summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    /// <summary>The remote setting that holds the loading screen's seconds.</summary>
    public const string LoadingTime = "time_load_startapp";

    /// <summary>The most seconds that a loading screen may take; a longer one only keeps the player out.</summary>
    public const int LongestLoading = 30;

    /// <summary>A few addresses and switches: a file of more is not a settings file, and is not read into memory.</summary>
    public const int LargestFile = 64 << 10;

    private static readonly JsonSerializerOptions Format = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public PublisherSettings Publisher { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public AttributionSettings Attribution { get; init; } = new();

    /// <summary>What a fetch of the remote configuration answers: whole numbers and switches, by key.</summary>
    public IReadOnlyDictionary<string, JsonElement> RemoteConfig { get; init; } = new Dictionary<string, JsonElement>();

    /// <summary>The service that configuration sheets are synced from.</summary>
    public Uri? SpreadsheetUrl { get; init; }

    /// <summary>The file's settings, or the defaults when there is no file.</summary>
    /// <exception cref="SettingsException">The file cannot be read or is malformed.</exception>
    public static Settings Load(string path)
    {
        try
        {
            return Path.Exists(path) ? Parse(AtomicFile.ReadText(path, LargestFile)) : new Settings();
        }
        catch (Exception e) when (AtomicFile.IsFileError(e) || e is InvalidDataException)
        {
            throw new SettingsException($"cannot be read: {e.Message}");
        }
    }

    /// <exception cref="SettingsException">The text is malformed.</exception>
    public static Settings Parse(string json)
    {
        Settings settings;
        try
        {
            settings = JsonSerializer.Deserialize<Settings>(json, Format) ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            throw new SettingsException(Describe(e));
        }

        CheckAddress("Publisher.CollectionUrl", settings.Publisher.CollectionUrl);
        CheckAddress("Publisher.ConfigUrl", settings.Publisher.ConfigUrl);
        CheckAddress(nameof(SpreadsheetUrl), settings.SpreadsheetUrl);
        foreach (var (key, value) in settings.RemoteConfig)
        {
            if (!IsSwitchOrWholeNumber(value))
                throw new SettingsException($"RemoteConfig.{key} must be a whole number, true or false");
            if (key == LoadingTime && value.ValueKind is JsonValueKind.Number && value.GetInt32() > LongestLoading)
                throw new SettingsException($"RemoteConfig.{key} must be at most {LongestLoading} seconds");
        }
        return settings;
    }

    // The serialiser's own messages name our types, which mean nothing to the person who edited the file.
    private static string Describe(JsonException error) =>
        error switch
        {
            { InnerException: JsonException } => $"line {error.LineNumber + 1} is not valid JSON",
            { Path: null or "$" } => "must hold one JSON object",
            _ => $"{error.Path.TrimStart('$', '.')} is not a known setting, or has the wrong kind of value",
        };

    private static void CheckAddress(string name, Uri? address)
    {
        if (address is not null && !ServerAddress.IsSecure(address))
            throw new SettingsException($"{name} must be an https address, or an http address on this computer");
    }

    private static bool IsSwitchOrWholeNumber(JsonElement value) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False
        || (value.ValueKind is JsonValueKind.Number && value.TryGetInt32(out _));
}
