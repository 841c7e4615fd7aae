namespace Framework;

/// <summary>Log lines that carry the name of the node they are about, and a colour.</summary>
public static class Logger
{
    public static void Log(object? message, Node? context = null, Color? color = null) =>
        Kivora.Engine.Log.Info(Decorate(message, context, color));

    public static void LogWarning(object? message, Node? context = null, Color? color = null) =>
        Kivora.Engine.Log.Warning(Decorate(message, context, color));

    public static void LogError(object? message, Node? context = null, Color? color = null) =>
        Kivora.Engine.Log.Error(Decorate(message, context, color));

    /// <summary>Logs an error if the condition is false.</summary>
    public static void LogAssert(bool condition, object? message, Node? context = null, Color? color = null)
    {
        if (!condition)
            LogError(message, context, color);
    }

    private static string Decorate(object? message, Node? context, Color? color)
    {
        var line = context is null ? $"{message}" : $"[{context.Name}] {message}";
        return color is { } tint ? $"<color=#{tint.ToHtmlStringRGB()}>{line}</color>" : line;
    }
}
