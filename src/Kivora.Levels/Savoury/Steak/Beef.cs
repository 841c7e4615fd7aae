namespace Brindle.LevelSteak;

/// <summary>A steak cooking in the pan. Once it is done it can be carried to its place on the plate.</summary>
public sealed class Beef : Brask.Draggable
{
    public const float CookTime = 3;

    public required SpriteRenderer _targetSr;
    public required Node _targetPos;

    /// <summary>Raised as the steak is done, and again as it lands on the plate.</summary>
    public EventList OnCooked { get; } = new();
    public EventList OnPlated { get; } = new();

    private Tween? cooking;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnEndDrag.Add(OnDropped);
        cooking ??= After(CookTime, Cooked);
    }

    protected override void OnDisable()
    {
        OnEndDrag.Remove(OnDropped);
        base.OnDisable();
    }

    private void Cooked()
    {
        Log.Info("Beef is cooked");
        SetCanBack();
        ResetStartPosition();
        OnCooked.Raise();
    }

    // A pause lets go of the steak wherever the pointer is, which is no placing.
    private void OnDropped()
    {
        if (!IsDragging || !Refusal.IsInPlay || !SteakLevel.IsWithinBounds(_targetSr))
            return;
        Reached();
        SetCantBack();
        Node.Position = _targetPos.Position;
        Brask.StepConditionDetector.Count();
        Disable();
        OnPlated.Raise();
    }
}
