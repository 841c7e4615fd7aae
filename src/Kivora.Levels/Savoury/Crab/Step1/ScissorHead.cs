namespace Kivora.CrabLevel.Step1;

/// <summary>
/// The blades of the leg scissors. They cut every end whose line they cross, the one they are put on or let go on
/// too; and only in the player's hand, not on their way home.
/// </summary>
public sealed class ScissorHead : Component
{
    public EventList OnCut { get; } = new();

    private TipRest<CrabLeg> Rest => field ??= TipRest.On<CrabLeg>(Node.Require<Collider>());

    private LevelUtilities.Draggable? Tool => field ??= Node.GetInParents<LevelUtilities.Draggable>();

    protected override void OnStart()
    {
        if (Tool is not null)
            Tool.OnDrop += OnLetGo;
    }

    protected override void OnDestroy()
    {
        if (Tool is not null)
            Tool.OnDrop -= OnLetGo;
    }

    protected override void OnUpdate()
    {
        if (Tool is not { IsDragging: true })
        {
            Rest.Forget();
            return;
        }
        if (Rest.Rested() is { } leg)
            Cut(leg);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Tool is { IsDragging: true } && other.Node.Get<CrabLeg>() is { } leg)
            Cut(leg);
    }

    private void OnLetGo()
    {
        if (Rest.Under() is { } leg)
            Cut(leg);
    }

    private void Cut(CrabLeg leg)
    {
        leg.Cut();
        OnCut.Raise();
    }
}
