namespace Kivora.Desktop;

/// <summary>The game cannot start here. The message is one line, fit to be shown as it is.</summary>
public sealed class StartupException(string message) : Exception(message);
