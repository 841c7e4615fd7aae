namespace Kivora.Services;

/// <summary>The network of a game without a window, so that a play is the same on every computer.</summary>
public sealed class FixedNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;

    public void OpenSettings() => throw new NotSupportedException("There is no desktop to show network settings on.");
}
