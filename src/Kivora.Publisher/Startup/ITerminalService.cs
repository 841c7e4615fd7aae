namespace Merido.MeridoCore;

/// <summary>Runs after everyone else has heard that the game stops.</summary>
public interface ITerminalService
{
    void OnPostStop();
}
