/*
 * Wraps each message in a colour tag taken from the subclass and hands it to Log. Warning and
 * Error first drop exceptions that only wrap others; Info prints whatever it is given.
 */
using System.Diagnostics;
using System.Reflection;

namespace Merido.MeridoCore;

/// <summary>A coloured log channel. Calls to it are compiled only into builds that define <c>MERIDO_LOG_DEBUG</c>.</summary>
public abstract class MeridoLog<T> : MSingleton<T>
    where T : MeridoLog<T>, new()
{
    private const string Switch = "MERIDO_LOG_DEBUG";

    /// <summary>
    /// A call that is compiled out does not evaluate its arguments either, so they must have no
    /// needed side effects.
    /// </summary>
    [Conditional(Switch)]
    public void Info(object message) => Log.Info(Paint(message));

    [Conditional(Switch)]
    public void Warning(object message)
    {
        if (!IsEnvelope(message))
            Log.Warning(Paint(message));
    }

    [Conditional(Switch)]
    public void Error(Exception exception)
    {
        if (!IsEnvelope(exception))
            Log.Error(Paint(exception));
    }

    public abstract string GetColor();

    /// <summary>
    /// Tested by outer type alone: to see the cause in the log, pass the inner exception.
    /// </summary>
    private static bool IsEnvelope(object message) => message is AggregateException or TargetInvocationException;

    private string Paint(object message) => $"<color={GetColor()}> {message} </color>";
}
