namespace Framework;

/// <summary>Shorthands for log lines and assertions.</summary>
public static class Common
{
    public static void Log(object? message) => Logger.Log(message);

    public static void Log(string format, params object?[] args) => Logger.Log(string.Format(format, args));

    public static void LogWarning(object? message, Node? context = null) => Logger.LogWarning(message, context);

    public static void LogWarning(Node? context, string format, params object?[] args) =>
        Logger.LogWarning(string.Format(format, args), context);

    /// <summary>Logs a warning if the condition is false.</summary>
    public static void Warning(bool condition, object? message) => Warning(condition, message, null);

    /// <inheritdoc cref="Warning(bool, object)"/>
    public static void Warning(bool condition, object? message, Node? context)
    {
        if (!condition)
            Logger.LogWarning(message, context);
    }

    /// <inheritdoc cref="Warning(bool, object)"/>
    public static void Warning(bool condition, Node? context, string format, params object?[] args) =>
        Warning(condition, string.Format(format, args), context);

    /// <summary>Throws if the condition is false.</summary>
    public static void Assert(bool condition, string message = "Assertion failed.")
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    /// <inheritdoc cref="Assert(bool, string)"/>
    public static void Assert(bool condition, string format, params object?[] args) =>
        Assert(condition, string.Format(format, args));
}
