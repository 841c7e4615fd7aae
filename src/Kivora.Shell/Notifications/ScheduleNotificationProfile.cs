/// <summary>
/// Pairs a month with a year in an immutable record compared by value.
/// </summary>
public sealed record ScheduleNotificationProfile(int month, int year);
