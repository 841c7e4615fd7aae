namespace Kivora.Level.Papaya;

/// <summary>The dressing up: the spa headband worn since the first step goes, to make room for the finery.</summary>
public sealed class Step5 : Step
{
    public required Node _headbandGO;

    public override void OnEnter()
    {
        base.OnEnter();
        _headbandGO.KillTweens();
        _headbandGO.MoveYTo(-20, 0.5f, Ease.Linear).Then(_headbandGO.Hide);
    }
}
