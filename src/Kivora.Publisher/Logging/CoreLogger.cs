/*
 * Paints the core channel's log lines pale orange, through MeridoLog.
 */
namespace Merido.MeridoCore;

public sealed class CoreLogger : MeridoLog<CoreLogger>
{
    public override string GetColor() => "#ecbd77";
}
