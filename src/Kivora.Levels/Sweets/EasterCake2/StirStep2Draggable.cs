namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The whisk. Once the bowl holds everything, dropped on it, it stirs the topping.</summary>
public sealed class StirStep2Draggable : ItemDraggable
{
    public required Collider _forceGetCollider;
    public float _distance = 0.5f;
    public BowlStep2? _bowl;

    /// <summary>The middle of its wires: the whisk is in the bowl when they are, wherever it was picked up.</summary>
    public Node? _tfHead;

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        if (_bowl is not { Step: BowlStep.Stir } || !InBowl(_bowl))
            return;
        Disable();
        _bowl.DoStir();
        Node.Hide();
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
    }

    private bool InBowl(BowlStep2 bowl) =>
        IsWithin(bowl.Node, _distance)
        || _tfHead is not null
            && (
                _tfHead.Position.DistanceTo(bowl.Node.Position) <= _distance
                || Picture.BoundsOf(bowl.Node).Contains(_tfHead.Position)
            );

    protected override void OnCreate()
    {
        base.OnCreate();
        collider2d = _forceGetCollider;
    }

    protected override void OnEnable() => collider2d = _forceGetCollider;
}
