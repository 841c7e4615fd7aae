namespace Kivora.Services;

/// <summary>Short messages that show over everything for a moment, one after another.</summary>
public interface ISystemMessages
{
    void Show(string message);
}
