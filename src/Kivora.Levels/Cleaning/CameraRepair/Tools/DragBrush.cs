namespace Kivora.FixingCameraLevel;

/// <summary>A brush that wiggles to and fro while it is held.</summary>
public sealed class DragBrush : LeaningCleaner
{
    public void ShakeEffect() => TurnTo(-WorkingAngle, Ease.Linear, forever: true);

    protected override void Lean() => ShakeEffect();
}
