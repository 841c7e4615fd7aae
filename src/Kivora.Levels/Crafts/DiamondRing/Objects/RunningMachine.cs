namespace Kivora.DiamondRingLevel;

/// <summary>A hand machine that shows itself running while it is held.</summary>
public abstract class RunningMachine : DragAndDropByCollider
{
    public required Node _goModelOn;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        _goModelOn.Show();
    }

    public override void OnEndDrag()
    {
        base.OnEndDrag();
        _goModelOn.Hide();
    }
}
