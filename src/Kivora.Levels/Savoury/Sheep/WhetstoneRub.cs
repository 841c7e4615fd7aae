namespace Brindle.LevelSheep;

/// <summary>
/// The dull knife held over the whetstone stays at the finger while the dashed outline where it is let go lights and
/// swells a little, ready to take it: the stone says "drop here", not "rub here". Drawing it to and fro over the stone
/// does not sharpen it, the stone does that once the knife lies on it; a rub is answered at once all the same, with
/// <see cref="OnRubbed"/>.
/// </summary>
public sealed class WhetstoneRub : Component
{
    /// <summary>How far the blade may lie outside the stone's picture and still be over it.</summary>
    public const float Reach = 0.35f;

    /// <summary>How far the finger goes to and fro over the stone, in all, before that reads as a rub.</summary>
    public const float RubDistance = 1.2f;

    /// <summary>How much larger the outline is drawn while the knife is held over it, ready to take it.</summary>
    public const float Ready = 1.08f;

    private const float ReadyTime = 0.12f;

    public required Brask.Draggable _knife;
    public required Brask.ConditionStep _step;
    public required SpriteRenderer _stone;

    /// <summary>The outline on the stone where the knife is laid.</summary>
    public required Node _place;

    private bool wasOnStone;
    private float rubbed;
    private Vector2 lastFinger;
    private Vector2 placeScale;

    /// <summary>Whether the knife is held over the stone, and so its outline lit and ready, now.</summary>
    public bool IsOnStone { get; private set; }

    /// <summary>Raised when the knife held on the stone is drawn to and fro there instead of being let go.</summary>
    public EventList OnRubbed { get; } = new();

    protected override void OnStart() => placeScale = _place.Scale;

    protected override void OnUpdate()
    {
        IsOnStone = _step.StepState == StepState.Playing && _knife.IsDragging && IsOver();
        var finger = SheepLevel.GetMouseWorldPosition().AsVector2();
        if (IsOnStone && wasOnStone)
        {
            rubbed += finger.DistanceTo(lastFinger);
            if (rubbed >= RubDistance)
            {
                rubbed = 0;
                OnRubbed.Raise();
            }
        }
        lastFinger = finger;
        if (IsOnStone == wasOnStone)
            return;
        wasOnStone = IsOnStone;
        rubbed = 0;
        _place.KillTweens();
        _place.ScaleTo(IsOnStone ? placeScale * Ready : placeScale, ReadyTime);
        if (IsOnStone)
            _place.Beckon(float.MaxValue);
        else
            _place.StopBeckoning();
    }

    private bool IsOver()
    {
        var at = SheepLevel.GetMouseWorldPosition().AsVector2();
        var stone = _stone.Bounds;
        return at.X >= stone.Min.X - Reach
            && at.X <= stone.Max.X + Reach
            && at.Y >= stone.Min.Y - Reach
            && at.Y <= stone.Max.Y + Reach;
    }
}
