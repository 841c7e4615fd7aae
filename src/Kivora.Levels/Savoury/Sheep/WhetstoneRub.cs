namespace Brindle.LevelSheep;

/// <summary>
/// The dull knife held over the whetstone stays at the finger while the dashed outline where it is let go lights and
/// swells a little, ready to take it: the stone says "drop here", and takes it a moment later.
/// </summary>
public sealed class WhetstoneRub : Component
{
    /// <summary>How far the blade may lie outside the stone's picture and still be over it.</summary>
    public const float Reach = 0.35f;

    /// <summary>How much larger the outline is drawn while the knife is held over it, ready to take it.</summary>
    public const float Ready = 1.08f;

    private const float ReadyTime = 0.12f;

    public required Brask.Draggable _knife;
    public required Brask.ConditionStep _step;
    public required SpriteRenderer _stone;

    /// <summary>The outline on the stone where the knife is laid.</summary>
    public required Node _place;

    private bool wasOnStone;
    private Vector2 placeScale;

    /// <summary>Whether the knife is held over the stone, and so its outline lit and ready, now.</summary>
    public bool IsOnStone { get; private set; }

    protected override void OnStart() => placeScale = _place.Scale;

    protected override void OnUpdate()
    {
        IsOnStone = _step.StepState == StepState.Playing && _knife.IsDragging && IsOver();
        if (IsOnStone == wasOnStone)
            return;
        wasOnStone = IsOnStone;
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
