namespace Brask.LevelShoe;

/// <summary>The scrubbing. Its surface takes the pointer only once it has been allowed to.</summary>
public sealed class Step3 : ConditionStep
{
    public required Node _scratchCardManager;
    public bool _canEnableScratchCard;

    private ScratchSurface _scratchCard = null!;

    public void SetEnableScratchCard()
    {
        _canEnableScratchCard = true;
        _scratchCard.InputEnabled = true;
    }

    public void EnableInput(bool value)
    {
        if (_canEnableScratchCard)
            _scratchCard.InputEnabled = value;
    }

    protected override void OnCreate()
    {
        _scratchCard = _scratchCardManager.Require<ScratchSurface>();
        base.OnCreate();
    }
}
