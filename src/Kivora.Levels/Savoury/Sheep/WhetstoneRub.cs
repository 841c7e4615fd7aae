namespace Brindle.LevelSheep;

/// <summary>
/// The dull knife carried over the whetstone turns to lie flat along it, as it will lie there once it is let go, so
/// that the stone reads as the place to put it down. Drawing it to and fro over the stone does nothing more: the
/// sharpening is done by the stone once the knife lies on it.
/// </summary>
public sealed class WhetstoneRub : Component
{
    /// <summary>How far the blade may lie outside the stone's picture and still be over it.</summary>
    public const float Reach = 0.35f;

    public required Brask.Draggable _knife;
    public required Brask.ConditionStep _step;
    public required SpriteRenderer _stone;

    /// <summary>How the knife lies on the stone while it is carried over it, flat along it, as it is laid there.</summary>
    public const float FlatAngle = 80;

    private const float TurnTime = 0.15f;

    private bool wasOnStone;
    private Tween? turn;

    /// <summary>Whether the blade is over the stone, in the hand, now.</summary>
    public bool IsOnStone { get; private set; }

    protected override void OnUpdate()
    {
        IsOnStone = _step.StepState == StepState.Playing && _knife.IsDragging && IsOver();
        if (IsOnStone == wasOnStone)
            return;
        wasOnStone = IsOnStone;
        turn?.Kill();
        if (_knife.IsDragging)
            turn = _knife.Node.LocalRotateTo(IsOnStone ? FlatAngle : 0, TurnTime);
        else
            _knife.Node.LocalAngle = 0;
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
