namespace Framework;

/// <inheritdoc/>
public sealed class DDOL : DontDestroyOnLoad;
