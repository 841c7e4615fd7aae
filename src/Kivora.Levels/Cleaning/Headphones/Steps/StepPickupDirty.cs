using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The bits of dirt in an ear cup are picked out one at a time with the tweezers and carried off the cup.</summary>
public sealed class StepPickupDirty : CupSubStep
{
    private const float PickReach = 0.5f;
    private const float CarryOff = 2.2f;

    public required Node _dirtyHolder;
    public required Node _headphone;
    public List<Node> _dirtyPoints = [];

    private bool _isDragging;
    private int _pickedCoverCount;
    private Node? _currentDirty;

    /// <summary>Raised with a bit as it has been carried off the cup, before it goes.</summary>
    public EventList<Node> OnCarriedOff { get; } = new();

    public override void StartStep()
    {
        HeartHandler.Instance.ReadyForNextStep();
        base.StartStep();
    }

    public override void EndStep()
    {
        tool!.OnBeginDrag.Remove(OnBeginDrag);
        tool.OnEndDrag.Remove(OnEndDrag);
        HideTool(0.3f);
        base.EndStep();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tool!.OnBeginDrag.Add(OnBeginDrag);
        tool.OnEndDrag.Add(OnEndDrag);
    }

    protected override void OnUpdate()
    {
        if (_currentDirty is { } bit)
        {
            if (bit.Position.DistanceTo(_headphone.Position) <= CarryOff)
                return;
            OnCarriedOff.Raise(bit);
            bit.Destroy();
            _currentDirty = null;
            if (_pickedCoverCount == _dirtyPoints.Count)
                EndStep();
            return;
        }
        if (!_isDragging || _pickedCoverCount >= _dirtyPoints.Count)
            return;
        var next = _dirtyPoints.Find(point =>
            point.Exists()
            && point.Parent != _dirtyHolder
            && point.Position.DistanceTo(_dirtyHolder.Position) < PickReach
        );
        if (next is null)
            return;
        _pickedCoverCount++;
        Tween.KillAll(tool!.Node);
        tool.Node.LocalAngle = 0;
        tool.Node.PunchRotation(10, 0.5f, vibrato: 1, elasticity: 0.5f).Then(() => tool.Node.LocalAngle = 0);
        AudioManager.Instance.PlaySound(ESound.Remove_Trash);
        _currentDirty = next;
        next.SetParent(_dirtyHolder);
        next.LocalPosition = Vector2.Zero;
        // What it holds is no miss: let go, it goes home with the bit.
        tool.Reached();
    }

    private void OnBeginDrag()
    {
        CheckPickItem();
        _isDragging = tool!.IsDragging;
    }

    private void OnEndDrag() => _isDragging = false;
}
