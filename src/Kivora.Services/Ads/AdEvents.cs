namespace Kivora.Services;

/// <summary>What happens to the advertisements of one format. All are raised on the main thread.</summary>
public sealed class AdEvents
{
    public EventList<AdInfo> Loaded { get; } = new();
    public EventList<ServiceError> LoadFailed { get; } = new();
    public EventList<AdInfo> Displayed { get; } = new();
    public EventList<ServiceError> DisplayFailed { get; } = new();
    public EventList<AdInfo> RevenuePaid { get; } = new();
    public EventList<AdInfo> Clicked { get; } = new();

    /// <summary>Comes before <see cref="Hidden"/>, and only if the advertisement was watched to its end.</summary>
    public EventList<AdInfo> ReceivedReward { get; } = new();
    public EventList<AdInfo> Hidden { get; } = new();
}
