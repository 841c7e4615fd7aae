namespace Kivora.Services;

/// <summary>The device's connection to a network.</summary>
public interface INetwork
{
    /// <summary>Whether any network is connected. It does not promise that a server answers.</summary>
    bool IsReachable { get; }

    /// <summary>Shows the system's network settings, and throws where it has none to show.</summary>
    void OpenSettings();
}
