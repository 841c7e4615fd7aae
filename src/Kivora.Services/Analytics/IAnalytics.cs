namespace Kivora.Services;

/// <summary>The backend that takes play events. It also serves the remote configuration.</summary>
public interface IAnalytics
{
    /// <summary>Answers on the main thread whether the backend can be used.</summary>
    void CheckDependencies(Action<DependencyStatus> onDone);

    void SetUserId(string id);

    void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters);
}
