/*
 * Adds analytics events to the journal under the user id last set; one logged before SetUserId
 * carries a null user.
 */
namespace Kivora.Services;

internal sealed class JournalAnalytics(Journal journal) : IAnalytics
{
    private string? _user;

    public void CheckDependencies(Action<DependencyStatus> onDone) => onDone(DependencyStatus.Available);

    public void SetUserId(string id) => _user = id;

    public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) =>
        journal.Add("analytics", _user, name, parameters);
}
