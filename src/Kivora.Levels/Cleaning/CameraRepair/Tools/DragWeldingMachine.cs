namespace Kivora.FixingCameraLevel;

/// <summary>The soldering iron that mends the circuit board.</summary>
public sealed class DragWeldingMachine : LeaningCleaner
{
    /// <summary>It lays solder rather than taking up dirt: its tip stays bright.</summary>
    public DragWeldingMachine() => _dirtyInscrease = 0;
}
