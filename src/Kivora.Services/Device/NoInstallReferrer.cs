namespace Kivora.Services;

/// <summary>A desktop copy does not come from a store.</summary>
public sealed class NoInstallReferrer : IInstallReferrer
{
    private const int NotSupported = 2;

    public void Fetch(Action<string> onSuccess, Action<ServiceError> onError) =>
        onError(new(NotSupported, "The game was not installed from a store."));
}
