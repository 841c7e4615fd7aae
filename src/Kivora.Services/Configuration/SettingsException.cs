namespace Kivora.Services;

/// <summary>The settings file is malformed. The message is one line, fit to be shown as it is.</summary>
public sealed class SettingsException(string problem) : Exception($"{Settings.FileName}: {problem}");
