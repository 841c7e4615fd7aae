/*
 * Permits a first start or a retry after failure, but no second run during processing or after
 * success.
 */
namespace Merido.MeridoCore;

public static class ExecStates
{
    public static bool CanStart(ExecState state) => state is ExecState.NotStarted or ExecState.Failed;
}
