namespace Kivora.Services;

/// <summary>The store's record of the link that led to this installation.</summary>
public interface IInstallReferrer
{
    void Fetch(Action<string> onSuccess, Action<ServiceError> onError);
}
