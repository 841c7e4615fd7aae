namespace Kivora.Engine;

/// <summary>The trace log. It may be written from any thread.</summary>
public static class Log
{
    public static void Info(string message) => Game.Running?.Write(LogLevel.Info, message);

    public static void Warning(string message) => Game.Running?.Write(LogLevel.Warning, message);

    public static void Error(string message) => Game.Running?.Write(LogLevel.Error, message);

    /// <summary>Tells the player of a fault outside the program, such as a file that cannot be saved: it always prints, and fails nothing.</summary>
    public static void Alert(string message) => Game.Running?.Write(LogLevel.Alert, message);

    /// <summary>Reports a bug: it always prints, and it fails a test or a playtest.</summary>
    public static void Exception(Exception exception) => Game.Running?.Report(exception);

    /// <summary>Runs a callback so that an exception in it is reported and ends only that call.</summary>
    public static void Guard(Action? callback)
    {
        if (callback is not null)
            Guard(callback, static call => call());
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception) when (Game.Running is not null)
        {
            Exception(exception);
        }
    }
}
