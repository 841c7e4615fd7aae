namespace Kivora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
