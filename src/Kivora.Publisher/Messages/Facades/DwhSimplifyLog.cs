namespace Merido.MeridoAnalytics;

/// <summary>An older name of <see cref="DWHLog"/>.</summary>
public static class DwhSimplifyLog
{
    public static DWHLog Instance => DWHLog.Instance;
}
