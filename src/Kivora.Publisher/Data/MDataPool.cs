namespace Merido.MeridoCore;

/// <summary>Everything the kit keeps between runs: key to JSON text, written to one file whenever the game stops.</summary>
public sealed class MDataPool : MSingleton<MDataPool>, ITerminalService
{
    public static readonly string DataFile = Path.Join("Sdk", "Data");

    private readonly MFile file = new(DataFile);
    private readonly MConcurrentDict<string, string> cache = [];
    private string? written;

    public MDataPool()
    {
        foreach (var (key, text) in file.Load<Dictionary<string, string?>>() ?? [])
        {
            if (text is not null)
                cache[key] = text;
        }
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void Delete(string key) => cache.Remove(key);

    public void Save<T>(string key, T value) => cache[key] = JsonUtil.ToJson(value);

    /// <summary>The default also stands in for a text that is not a <typeparamref name="T"/>.</summary>
    public T GetOrDefault<T>(string key, T defaultValue) =>
        cache.TryGetValue(key, out var text) && TryRead<T>(text, out var value) ? value : defaultValue;

    public T GetOrSet<T>(string key, T valueIfAbsent) => ComputeIfAbsent(key, () => valueIfAbsent).Value;

    /// <summary>Stores what the function makes of (is stored, stored value), atomically; null removes the key.</summary>
    public T Compute<T>(string key, Func<bool, T?, T> function)
    {
        T result = default!;
        cache.Compute(key, (_, text) => TextOf(result = function(TryRead<T>(text, out var old), old)));
        return result;
    }

    public void ComputeIfPresent<T>(string key, Func<T, T?> function) =>
        cache.ComputeIfPresent(key, text => TryRead<T>(text, out var old) ? TextOf(function(old)) : text);

    public (bool Created, T Value) ComputeIfAbsent<T>(string key, Func<T> function)
    {
        (bool Created, T Value) result = default;
        cache.Compute(
            key,
            (_, text) =>
            {
                result = TryRead<T>(text, out var stored) ? (false, stored) : (true, function());
                return result.Created ? JsonUtil.ToJson(result.Value) : text;
            }
        );
        return result;
    }

    /// <summary>As <see cref="ComputeIfAbsent{T}"/>, with the text stored as it is.</summary>
    public (bool Created, string? Text) ComputeIfAbsentRaw(string key, Func<string?> function) =>
        cache.ComputeIfAbsent(key, function);

    public void OnPostStop() => SaveData();

    /// <summary>Writes the file. If that fails the pool keeps its values, and the next stop tries again.</summary>
    public static void SaveData()
    {
        var pool = Instance;
        var text = JsonUtil.ToJson(pool.cache.ToArray().ToDictionary());
        if (text != pool.written && pool.file.TrySave(text))
            pool.written = text;
    }

    private static string? TextOf<T>(T value) => value is null ? null : JsonUtil.ToJson(value);

    // A damaged value counts as absent, or it would break its message or counter for good.
    private static bool TryRead<T>(string? text, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return text is not null && JsonUtil.TryFromJson(text, out value!);
    }
}
