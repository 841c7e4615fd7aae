namespace Kivora.Services;

/// <summary>Shows a web or store page outside the game.</summary>
public interface IBrowser
{
    /// <summary>Opens the page. A failure is logged, never thrown.</summary>
    void Open(string address);
}
