namespace Kivora.Services;

/// <summary>Tuning values that can change without a new version. A switch is 1 or 0.</summary>
public interface IRemoteConfig
{
    FetchInfo Info { get; }

    void SetDefaults(IReadOnlyDictionary<string, double> defaults);

    /// <param name="onDone">Called on the main thread with the finished task, whatever its outcome.</param>
    void Fetch(TimeSpan cacheExpiration, Action<Task> onDone);

    /// <summary>Makes the fetched values the ones that are read.</summary>
    void Activate();

    double GetNumber(string key);
}
