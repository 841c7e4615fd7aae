namespace Kivora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something that the player must hear of, such as progress that cannot be saved. It always prints.</summary>
    Alert,
    Exception,
}
