namespace Brindle.LevelSheep;

/// <summary>
/// The dull knife held over the whetstone is seen lying in its place there, flat along the stone in the dashed outline,
/// which lights: it lies as it will lie once it is let go, so that letting go reads as the next move. Drawing it to
/// and fro over the stone does not sharpen it, the stone does that once the knife lies on it; a rub is answered at
/// once all the same, with <see cref="OnRubbed"/>.
/// </summary>
public sealed class WhetstoneRub : Component
{
    /// <summary>How far the blade may lie outside the stone's picture and still be over it.</summary>
    public const float Reach = 0.35f;

    /// <summary>How far the finger goes to and fro over the stone, in all, before that reads as a rub.</summary>
    public const float RubDistance = 1.2f;

    /// <summary>How long the knife takes to glide from the finger into its outline.</summary>
    public const float SettleTime = 0.12f;

    public required Brask.Draggable _knife;
    public required Brask.ConditionStep _step;
    public required SpriteRenderer _stone;

    /// <summary>The outline on the stone where the knife is laid.</summary>
    public required Node _place;

    /// <summary>The knife as it lies in the outline, shown in place of the one in the hand while it is over the stone.</summary>
    public required Node _laid;

    private bool wasOnStone;
    private float rubbed;
    private Vector2 lastFinger;
    private Vector2 laidAt;

    /// <summary>Whether the knife is held over the stone, and so seen lying in its outline, now.</summary>
    public bool IsOnStone { get; private set; }

    /// <summary>Raised when the knife held on the stone is drawn to and fro there instead of being let go.</summary>
    public EventList OnRubbed { get; } = new();

    /// <summary>How much larger the knife in the hand is drawn than the one laid on the stone.</summary>
    public const float HandSize = 1.2f;

    private Vector2 laidScale;
    private float laidAngle;

    protected override void OnStart() =>
        (laidAt, laidScale, laidAngle) = (_laid.LocalPosition, _laid.Scale, _laid.LocalAngle);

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
        foreach (var picture in _knife.Node.GetAllInChildren<SpriteRenderer>())
            picture.Alpha = IsOnStone ? 0 : 1;
        _laid.KillTweens();
        if (IsOnStone)
        {
            // It glides from the hand into the outline, and the outline lights round it.
            _laid.Show();
            // A wobble cut short when the knife was last taken away leaves no tilt.
            _laid.LocalAngle = laidAngle;
            _laid.Position = _knife.Node.Position;
            _laid.LocalMoveTo(laidAt, SettleTime, Ease.OutQuad);
            _laid.Scale = laidScale * HandSize;
            _laid.ScaleTo(laidScale, SettleTime);
            _place.Beckon(float.MaxValue);
        }
        else
        {
            _laid.Hide();
            _place.StopBeckoning();
        }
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
