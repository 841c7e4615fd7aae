namespace Kivora.CrabLevel.Step1;

/// <summary>The remover's tip. It pushes out one meat at a time.</summary>
public sealed class CrabMeatRemoverHead : Component
{
    /// <summary>Raised with the world position of the meat that is being pushed out.</summary>
    public EventList<Vector2> OnRemove { get; } = new();

    private CrabMeat? _crabMeat;

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public CrabMeat? Pushing => _crabMeat;

    public void SetInteractable(bool canInteractable) => _boxCollider2D.Enabled = canInteractable;

    protected override void OnTriggerEnter(Collider other) => Push(other.Node.Get<CrabMeat>()).Forget();

    private async Task Push(CrabMeat? meat)
    {
        // Two meats met in one physics step: the first one pushes, and the second waits for the next touch.
        if (meat is null || _crabMeat is not null)
            return;
        await WaitFrames();
        if (_crabMeat is not null || !meat.Exists())
            return;
        _crabMeat = meat;
        SetInteractable(false);
        meat.RemoveMeat(() => _crabMeat = null);
        OnRemove.Raise(meat.Node.Position);
    }
}
