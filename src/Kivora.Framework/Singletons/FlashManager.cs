namespace Framework;

/// <summary>A manager with no operations of its own.</summary>
public sealed class FlashManager : MonoSingleton<FlashManager>;
