/*
 * Forwards events to the attribution service, after turning a dictionary of values into the
 * parameters that the service takes.
 */
using Kivora.Core;
using Kivora.Services;

namespace AppsFlyLog;

/// <summary>Sends attribution events of any name.</summary>
public sealed class AppsFlyerLogManager : RunService<AppsFlyerLogManager>
{
    /// <summary>
    /// The dictionary must not be null; an empty one sends the event without parameters.
    /// </summary>
    public void SendEvent(string message, IReadOnlyDictionary<string, string> eventValue)
    {
        Log.Error(message);
        Platform.Current.Attribution.SendEvent(
            message,
            [.. eventValue.Select(pair => new EventParameter(pair.Key, pair.Value))]
        );
    }

    public void LogAchivedLevel(string level) =>
        Platform.Current.Attribution.SendEvent("af_achieved_level", new EventParameter("level_pass", level));
}
