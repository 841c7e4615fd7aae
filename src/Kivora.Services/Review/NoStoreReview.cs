namespace Kivora.Services;

/// <summary>A desktop copy has no store to ask, so the flow ends at once and without an error.</summary>
public sealed class NoStoreReview : IAppReview
{
    public void RequestFlow(Action<ServiceError?> onDone) => onDone(null);

    public void LaunchFlow(Action<ServiceError?> onDone) => onDone(null);
}
