/*
 * Paints the analytics channel's log lines light blue, through MeridoLog.
 */
namespace Merido.MeridoAnalytics;

public sealed class AnalyticLogger : MeridoLog<AnalyticLogger>
{
    public override string GetColor() => "#35adcf";
}
