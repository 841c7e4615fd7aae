/*
 * Switches its collider off, so that the hole no longer counts as free, then lifts its node along
 * its own tilt, shows the stick there and lets it sink back to where it began.
 */
namespace Kivora.TanghuluLevel;

/// <summary>A hole in the haystack. It takes one stick, which sinks into the straw.</summary>
public sealed class TanghuluInHaystack : Component
{
    private const float SinkTime = 0.5f;

    public required Node _goModel;
    public required Collider _collider2D;
    public float _distanceOffset = 2;

    public void StartAnimation(Action onComplete)
    {
        _collider2D.Enabled = false;
        var rise = Vector2.UnitY.Rotated(Node.LocalAngle) * _distanceOffset;
        Node.LocalMoveTo(Node.LocalPosition + rise, 0)
            .Then(() =>
            {
                _goModel.Show();
                Node.LocalMoveTo(Node.LocalPosition - rise, SinkTime);
                // Called as the sinking starts, so the caller does not wait for SinkTime.
                onComplete();
            });
    }

    protected override void OnCreate() => _goModel.Hide();
}
