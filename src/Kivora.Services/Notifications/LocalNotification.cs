namespace Kivora.Services;

/// <param name="DeliveryTime">Local time.</param>
public sealed record LocalNotification(string Title, string Body, DateTime DeliveryTime, string ChannelId)
{
    /// <summary>Given when it is planned.</summary>
    public int? Id { get; init; }
    public int? BadgeNumber { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
}
