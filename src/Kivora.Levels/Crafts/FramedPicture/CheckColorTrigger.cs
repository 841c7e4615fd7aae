namespace Brindle.LevelDrawingPicture;

/// <summary>Where a brush takes its colour: it reports a brush's working end as it comes in.</summary>
public sealed class CheckColorTrigger : Component
{
    public const string BrushTag = "Painting/Brush";

    public required Collider _collider;

    public EventList OnColorTrigger { get; } = new();

    public void SetColliderEnabled(bool value) => _collider.Enabled = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == BrushTag)
            OnColorTrigger.Raise();
    }
}
