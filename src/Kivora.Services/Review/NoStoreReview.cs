namespace Kivora.Services;

/// <summary>
/// A desktop copy has no store to ask, so the flow ends at once and without an error. Where the store would show its
/// rating sheet, it thanks the player, given a place to say so.
/// </summary>
public sealed class NoStoreReview : IAppReview
{
    public static string Thanks => $"Thank you for rating {AppInfo.Name}!";

    public ISystemMessages? Messages { get; set; }

    public void RequestFlow(Action<ServiceError?> onDone) => onDone(null);

    public void LaunchFlow(Action<ServiceError?> onDone)
    {
        Messages?.Show(Thanks);
        onDone(null);
    }
}
