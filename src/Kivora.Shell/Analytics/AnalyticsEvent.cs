/// <summary>
/// Holds the name of an analytics event as a constant.
/// </summary>
public static class AnalyticsEvent
{
    public const string TIMES_PER_FIRST_SECTION = "times_per_first_section";
}
