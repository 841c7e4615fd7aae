/*
 * Pending comes first as the default; SettingsRemoteConfig goes from it straight to Success.
 */
namespace Kivora.Services;

public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Error,
}
