namespace Merido.MeridoCore;

/// <summary>Runs before anyone else hears that the game continues.</summary>
public interface IPioneerService
{
    void OnPreContinue();
}
