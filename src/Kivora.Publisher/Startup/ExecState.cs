/*
 * Stages of a piece of work, which ExecStates.CanStart judges.
 */
namespace Merido.MeridoCore;

public enum ExecState
{
    NotStarted,
    Processing,
    Succeed,
    Failed,
}
