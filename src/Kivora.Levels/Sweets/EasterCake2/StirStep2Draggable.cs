namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The whisk. Once the bowl holds everything, dropped on it, it stirs the topping.</summary>
public sealed class StirStep2Draggable : ItemDraggable
{
    public required Collider _forceGetCollider;
    public float _distance = 0.5f;
    public BowlStep2? _bowl;

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        if (_bowl is not { Step: BowlStep.Stir } || !IsWithin(_bowl.Node, _distance))
            return;
        Disable();
        _bowl.DoStir();
        Node.Hide();
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        collider2d = _forceGetCollider;
    }

    protected override void OnEnable() => collider2d = _forceGetCollider;
}
