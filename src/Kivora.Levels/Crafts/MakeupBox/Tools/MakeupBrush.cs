namespace Kivora.Veltor.Level2;

/// <summary>A brush, swab, sponge or glue tube of the box, whose working end works only while it may be picked.</summary>
public sealed class MakeupBrush : Brush
{
    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        WorkingEnd.Follow(this, value);
    }
}
