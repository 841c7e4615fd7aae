namespace Merido.MeridoAnalytics;

/// <summary>An older name of <see cref="DWHLog"/>.</summary>
public static class DwhLogCache
{
    public static DWHLog Instance => DWHLog.Instance;
}
