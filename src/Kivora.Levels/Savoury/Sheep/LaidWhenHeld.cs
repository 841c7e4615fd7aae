namespace Brindle.LevelSheep;

/// <summary>
/// A tool held over its place a moment, still or rubbed to and fro there, is laid there as if let go: the step's own
/// drop runs while the finger is still down, so that its work follows in the same press. Letting go there still works
/// as before.
/// </summary>
public sealed class LaidWhenHeld : Component
{
    /// <summary>How long the held tool lies over its place before it is laid there, in seconds.</summary>
    public const float Linger = 0.25f;

    public required Brask.Draggable _tool;
    public required Brask.ConditionStep _step;

    /// <summary>Where the tool is laid: the same place a release takes it.</summary>
    public required SpriteRenderer _place;

    private float heldOver;

    protected override void OnUpdate()
    {
        if (
            _step.StepState != StepState.Playing
            || !_tool.IsDragging
            || !Refusal.IsInPlay
            || !SheepLevel.IsWithinBounds(_place)
        )
        {
            heldOver = 0;
            return;
        }
        heldOver += Time.Delta;
        if (heldOver < Linger)
            return;
        heldOver = 0;
        // Let go here as a release would be: the step's drop takes it, and the press goes on holding nothing.
        _tool.OnPointerRelease();
    }
}
