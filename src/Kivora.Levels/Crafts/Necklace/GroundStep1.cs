namespace Kivora.MakingNecklace;

/// <summary>The mussel drops onto the bench, the group slides in, and then its tools can be picked.</summary>
public sealed class GroundStep1 : GroundStep
{
    public required Node _trayObj;
    public required Node _musselObj;
    public List<KnifeNecklace> _knifeNecklace = [];
    public required Tweezers _tweezers;

    public override void StartStep()
    {
        base.StartStep();
        _musselObj.LocalPosition = new(0, 15);
        Node.LocalPosition = new(10, -2);
        _musselObj
            .LocalMoveYTo(2.5f, 0.8f)
            .OwnedBy(this)
            .Then(() =>
                Node.MoveXTo(0, 1)
                    .OwnedBy(this)
                    .Then(() =>
                    {
                        _tweezers.ShowTool();
                        _knifeNecklace.ForEach(knife => knife.ShowTool());
                    })
            );
    }

    /// <summary>The tool tray rises into its place.</summary>
    public void MoveObjTray() => _trayObj.LocalMoveYTo(-2, 1).OwnedBy(this);
}
