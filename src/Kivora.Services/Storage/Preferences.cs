using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kivora.Services;

/// <summary>
/// Small values by key, in one JSON file. Changes reach the file at the end of the frame, or sooner by
/// <see cref="Save"/>. A value of another kind than the one asked for reads as absent. Safe on any thread.
/// </summary>
public sealed class Preferences(string path)
{
    private readonly Lock _lock = new();
    private readonly JsonObject _values = AtomicFile.Read(path, Parse) ?? [];
    private bool _unsaved;

    /// <summary>Whether anything changed since the last attempt to save.</summary>
    internal bool HasNewChanges { get; private set; }

    public bool HasKey(string key)
    {
        lock (_lock)
            return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_lock)
        {
            if (_values.Remove(key))
                MarkChanged();
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            _values.Clear();
            MarkChanged();
        }
    }

    /// <summary>Moves a value that cannot be understood to a key that nothing else has, and logs why.</summary>
    public void SetAside(string key, string reason)
    {
        lock (_lock)
        {
            if (!_values.TryGetPropertyValue(key, out var value))
                return;
            var aside = AtomicFile.AsideName(key, _values.ContainsKey);
            _values.Remove(key);
            _values[aside] = value;
            MarkChanged();
            Log.Alert($"Could not read the preference {key} ({reason}); it is kept as {aside}");
        }
    }

    /// <summary>Writes the file if anything changed. A failure is told once, and the next call tries again.</summary>
    public void Save()
    {
        lock (_lock)
        {
            HasNewChanges = false;
            if (_unsaved)
                _unsaved = !AtomicFile.TryWrite(path, _values.ToJsonString());
        }
    }

    private static JsonObject Parse(string json) =>
        JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
        ?? throw new JsonException("not a JSON object");

    private void MarkChanged() => _unsaved = HasNewChanges = true;

    private T Get<T>(string key, T fallback)
    {
        lock (_lock)
            return _values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;
    }

    private void Set(string key, JsonNode value)
    {
        lock (_lock)
        {
            if (JsonNode.DeepEquals(_values[key], value))
                return;
            _values[key] = value;
            MarkChanged();
        }
    }
}
