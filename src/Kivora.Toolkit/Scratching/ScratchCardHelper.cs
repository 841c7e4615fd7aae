namespace StepSystem;

/// <summary>Makes the surface on its node one to paint in, and later one to rub away again.</summary>
public class ScratchCardHelper : Component
{
    public bool _setToRestoreModeWhenStart;

    private ScratchSurface _scratchCard => Node.Require<ScratchSurface>();

    public void SetToEraseMode()
    {
        _scratchCard.InputEnabled = false;
        _scratchCard.Clear();
        _scratchCard.Mode = ScratchMode.Erase;
    }

    protected override void OnStart()
    {
        if (_setToRestoreModeWhenStart)
            StartRoutine(SetToRestoreMode());
    }

    private IEnumerable<Wait> SetToRestoreMode()
    {
        _scratchCard.Picture.Enabled = false;
        _scratchCard.Mode = ScratchMode.Restore;
        yield return Wait.Seconds(0.05f);
        _scratchCard.Fill();
        _scratchCard.Picture.Enabled = true;
    }
}
