namespace Kivora.Level.Papaya;

/// <summary>A box of false lashes: the lashes are lifted out, and the box stays where it is.</summary>
public sealed class EyelashBox : EquippableItem
{
    private static readonly int[] Turns = [0];

    public required SpriteRenderer _eyelashes;

    private Vector3 _basePosition;

    protected override IReadOnlyList<int> Slots => Turns;

    public override void OnStartDrag()
    {
        _spriteRenderer.SortingOrder += ADDITION_SORTING_ORDER;
        _eyelashes.SortingOrder += ADDITION_SORTING_ORDER;
        var lashes = _eyelashes.Node;
        lashes.KillTweens();
        lashes.ScaleTo(LiftScale, LiftTime);
    }

    public override void OnDrag(Vector2 point) => _eyelashes.Node.Position = point + _dragOffset;

    public override void OnDrop()
    {
        var worn = IsOverTarget();
        // The box never moved; only the lashes go back into it.
        _spriteRenderer.SortingOrder -= ADDITION_SORTING_ORDER;
        if (worn)
            Wear();
        else
            ESound.Miss.Play();
        _eyelashes.SortingOrder -= ADDITION_SORTING_ORDER;
        var lashes = _eyelashes.Node;
        lashes.KillTweens();
        if (worn)
            lashes.Position3 = _basePosition;
        else
            lashes.MoveTo(_basePosition, Refusal.FlightTime);
        lashes.ScaleTo(1, LiftTime);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _basePosition = _eyelashes.Node.Position3;
    }
}
