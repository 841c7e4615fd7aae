namespace Brask.LevelShoe;

/// <summary>A bottle of bleach that goes to its pouring place, loses its lid and tips over the basin.</summary>
public sealed class Bleach : Component
{
    private const float Time = 0.5f;

    public required Node _movePosition;
    public required Node _lidObject;
    public required Node _waterObject;

    private Draggable _draggable = null!;

    public void Animate()
    {
        _draggable.Disable();
        _draggable.SetCantBack();
        _lidObject.Hide();
        Node.LocalMoveTo(_movePosition.LocalPosition, Time);
        Node.RotateTo(85, Time)
            .Delayed(Time)
            .Then(() =>
            {
                ESound.shoe_rotnuoc.Play();
                _waterObject.Show();
            });
    }

    protected override void OnCreate() => _draggable = Node.Require<Draggable>();

    protected override void OnDestroy()
    {
        Node.KillTweens();
        ESound.shoe_rotnuoc.Stop();
    }
}
