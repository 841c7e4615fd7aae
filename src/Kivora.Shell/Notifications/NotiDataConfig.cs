/// <summary>One slot of a day: its hour, and the kind of notification sent then.</summary>
public sealed record NotiDataConfig(int time, NotiType type);
