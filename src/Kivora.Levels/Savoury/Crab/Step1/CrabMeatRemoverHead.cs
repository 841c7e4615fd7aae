namespace Kivora.CrabLevel.Step1;

/// <summary>
/// The remover's tip. It pushes out one meat at a time: the first it meets while held, or the one it is let go on.
/// </summary>
public sealed class CrabMeatRemoverHead : Component
{
    /// <summary>Raised with the world position of the meat that is being pushed out.</summary>
    public EventList<Vector2> OnRemove { get; } = new();

    private CrabMeat? _crabMeat;

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    private TipRest<CrabMeat> Rest => field ??= TipRest.On<CrabMeat>(_boxCollider2D);

    private LevelUtilities.Draggable? Tool => field ??= Node.GetInParents<LevelUtilities.Draggable>();

    public CrabMeat? Pushing => _crabMeat;

    public void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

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
        if (Rest.Rested() is { } meat)
            Push(meat).Forget();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Tool is { IsDragging: true } && other.Node.Get<CrabMeat>() is { } meat)
            Push(meat).Forget();
    }

    /// <summary>Let go on a meat, the remover stays to push it rather than fly home first.</summary>
    private void OnLetGo()
    {
        if (_crabMeat is not null || Rest.Under() is not { } meat)
            return;
        Tool?.SetReturnToOldPosition(false);
        Push(meat).Forget();
    }

    private async Task Push(CrabMeat meat)
    {
        if (_crabMeat is not null)
            return;
        _crabMeat = meat;
        SetInteractable(false);
        await WaitFrames();
        if (!meat.Exists())
        {
            _crabMeat = null;
            SetInteractable(true);
            Tool?.SetReturnToOldPosition(true);
            return;
        }
        meat.RemoveMeat(() => _crabMeat = null);
        OnRemove.Raise(meat.Node.Position);
    }
}
