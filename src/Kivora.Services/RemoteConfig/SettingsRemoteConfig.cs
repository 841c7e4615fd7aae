/*
 * Serves numbers from the settings file, with the caller's defaults beneath them. Fetch only
 * records success and calls back before returning; the file's values are read once Activate
 * follows it, and until then GetNumber answers from the defaults.
 */
using System.Text.Json;

namespace Kivora.Services;

/// <summary>Answers a fetch at once from the settings file, so that its values already hold for the loading bar.</summary>
internal sealed class SettingsRemoteConfig(Settings settings) : IRemoteConfig
{
    private IReadOnlyDictionary<string, double> _defaults = new Dictionary<string, double>();
    private bool _isActive;

    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending);

    public void SetDefaults(IReadOnlyDictionary<string, double> defaults) => _defaults = defaults;

    public void Fetch(TimeSpan cacheExpiration, Action<Task> onDone)
    {
        Info = new(FetchStatus.Success, Time.Now);
        onDone(Task.CompletedTask);
    }

    /// <summary>
    /// Without an earlier Fetch, Info is still Pending and the defaults stay in force.
    /// </summary>
    public void Activate() => _isActive = Info.Status == FetchStatus.Success;

    /// <summary>
    /// A key that the file lacks gives its default, and one without a default gives 0.
    /// </summary>
    public double GetNumber(string key) =>
        _isActive && settings.RemoteConfig.TryGetValue(key, out var value)
            ? value.ValueKind switch
            {
                JsonValueKind.True => 1,
                JsonValueKind.False => 0,
                _ => value.GetDouble(),
            }
            : _defaults.GetValueOrDefault(key);
}
