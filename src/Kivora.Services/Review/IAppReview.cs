namespace Kivora.Services;

/// <summary>The store's own rating prompt. Both calls answer on the main thread, with null for success.</summary>
public interface IAppReview
{
    void RequestFlow(Action<ServiceError?> onDone);

    void LaunchFlow(Action<ServiceError?> onDone);
}
