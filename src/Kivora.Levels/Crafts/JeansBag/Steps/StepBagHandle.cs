/*
 * Takes the handle from hidden to sewn on. OnCreate parks it to the side, StartStep listens for
 * drags and slides it in, and OnUpdate measures its distance to the target while a drag lasts.
 * PlaceTool then swaps it for the target node and ends the step.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>Sews the handle on: it slides in, and is set on as soon as it comes near the bag's top.</summary>
public sealed class StepBagHandle : Brask.ConditionStep
{
    private const float ParkingX = 6;
    private const float Reach = 1;

    public required Brask.Draggable _tool;
    public required Node _targetPoint;

    private Vector2 _defaultToolPos;
    private Tween? _toolTween;
    private bool _isDragging;

    public override void StartStep()
    {
        _tool.Node.Show();
        _tool.OnBeginDrag.Add(BeginDrag);
        _tool.OnEndDrag.Add(EndDrag);
        ShowTool();
        base.StartStep();
    }

    public override void EndStep()
    {
        _tool.OnBeginDrag.Remove(BeginDrag);
        _tool.OnEndDrag.Remove(EndDrag);
        base.EndStep();
    }

    public void ShowTool()
    {
        // Locked until the slide ends, so a drag can't compete with the tween for the node's
        // position.
        _tool.SetInteractable(false);
        _toolTween?.Kill();
        _toolTween = _tool
            .Node.LocalMoveXTo(_defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                _tool.ResetStartPosition();
                _tool.SetInteractable(true);
            });
    }

    public void PlaceTool()
    {
        // Cleared first, or OnUpdate could place the handle again, since it still lies within
        // Reach.
        _isDragging = false;
        _tool.Disable();
        _tool.Node.Hide();
        _targetPoint.Show();
        ESound.Attach.Play();
        EndStep();
    }

    protected override void OnCreate()
    {
        // Must be read before the node is parked at x = 6, as ShowTool slides back to this x.
        _defaultToolPos = _tool.Node.LocalPosition;
        _tool.Node.LocalPosition = _defaultToolPos with { X = ParkingX };
        _tool.Node.Hide();
    }

    protected override void OnUpdate()
    {
        if (_isDragging && _tool.Node.Position.DistanceTo(_targetPoint.Position) < Reach)
            PlaceTool();
    }

    private void BeginDrag() => _isDragging = true;

    private void EndDrag() => _isDragging = false;
}
