/*
 * Matches patches to spots by index: the patch at position i in _tools belongs at position i in
 * _points. OnCreate parks the tray to one side and hides it, and ShowTool slides it in and wakes
 * the patches. A drag sets the inherited tool field, which OnUpdate reads to measure the held
 * patch against its own spot. Once the count reaches the number of patches, the step ends and the
 * tray shrinks away.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>Sets each patch from the tray on its own spot of the bag, where it snaps in.</summary>
public sealed class StepDecor1 : BagSubStep
{
    private const float Reach = 1;
    private const float ParkingX = 6;
    private const float PlacedScale = 1.2f;

    public required Node _holder;
    public required Node _tray;
    public required List<Brask.Draggable> _tools;
    public required List<Node> _points;

    private bool _isDragging;
    private int _count;

    public int Count => _count;

    public override void ShowTool()
    {
        _tray.Show();
        OnPickWrongItem.Add(PickWrongItem);
        toolTween?.Kill();
        toolTween = _tray
            .LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                // This waits for the slide to finish, because the patches travel with the tray and
                // their start positions must be taken where it stops. Patches no longer enabled
                // are passed over.
                foreach (var decor in _tools.Where(decor => decor.Enabled))
                {
                    decor.ResetStartPosition();
                    decor.SetInteractable(true);
                }
            });
    }

    public override void EndStep()
    {
        base.EndStep();
        HideTool(0.3f);
    }

    public override void HideTool(float delay = 0, Action? onComplete = null)
    {
        toolTween?.Kill();
        toolTween = _tray.ScaleTo(0, 0.36f, Ease.InBack).OwnedBy(this).Delayed(delay).Then(_tray.Hide).Then(onComplete);
        // Raised at once, not after the tray has shrunk.
        HeartHandler.Instance.ReadyForNextStep();
    }

    /// <summary>The pick check has already sent the patch back, so there is nothing to shake.</summary>
    public override void OnPickWrong() => Feedback.Vibrate(100);

    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<Brindle.RorarOruzeruzi.GroupStepBase>();
        // The resting place is read before X is overwritten with the parking value, as ShowTool
        // slides back to it.
        defaultToolPos = _tray.LocalPosition;
        _tray.LocalPosition = defaultToolPos with { X = ParkingX };
        HeartHandler.Instance.ShowHeart(true);
        foreach (var decor in _tools)
        {
            decor.OnBeginDrag.Add(() => OnBeginDrag(decor));
            decor.OnEndDrag.Add(() => OnEndDrag(decor));
        }
        _tray.Hide();
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || tool is not { } held)
            return;
        var index = _tools.IndexOf(held);
        // An index of -1 means the held tool is not one of these patches, and testing it first
        // keeps the lookup in _points valid.
        if (index < 0 || held.Node.Position.DistanceTo(_points[index].Position) >= Reach)
            return;
        held.Disable();
        held.Node.SetParent(_holder);
        // Position, angle and scale are set after the change of parent, so the final pose does not
        // depend on the tray.
        held.Node.Position = _points[index].Position;
        held.Node.Angle = 0;
        held.Node.SetScale(PlacedScale);
        _count++;
        ESound.Attach.Play();
        // Ends the drag by hand: the handler clears tool and _isDragging, so the next update
        // cannot count the same patch twice.
        held.OnEndDrag.Raise();
        if (_count == _tools.Count)
            EndStep();
    }

    private void OnBeginDrag(Brask.Draggable decor)
    {
        tool = decor;
        CheckPickItem();
        _isDragging = true;
    }

    private void OnEndDrag(Brask.Draggable decor)
    {
        tool = null;
        _isDragging = false;
    }
}
