namespace Kivora.LevelReriva;

/// <summary>
/// The two sauces, shown with the decorations and taken by the tray once the decorations are done; dropped on the tray
/// before that, a sauce costs a heart.
/// </summary>
public sealed class StepSauce : Step
{
    private const float SlideTime = 0.8f;

    public required Tray _tray;
    public required Draggable _sauce1;
    public required Draggable _sauce2;
    public required Node _startPos;
    public required Node _targetPos1;
    public required Node _targetPos2;

    private int _sauceCount;
    private readonly HashSet<Node> _taken = [];

    /// <summary>Raised when a sauce dropped before its turn has cost a heart.</summary>
    public EventList OnWrongDrop { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        foreach (var (sauce, target) in new[] { (_sauce1, _targetPos1), (_sauce2, _targetPos2) })
        {
            sauce.Node.LocalPosition = _startPos.LocalPosition;
            sauce.SetStartPosition(target.Position);
            sauce.Node.Active = false;
        }
        _sauceCount = 0;
        _taken.Clear();
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
    }

    public override void EndStep()
    {
        _sauce1.OnEndDrag.Remove(PlaceSauce1);
        _sauce2.OnEndDrag.Remove(PlaceSauce2);
        base.EndStep();
    }

    public void ShowSauces() => StartRoutine(BringSauces());

    public void PlaceOnTray(Draggable sauce)
    {
        if (sauce.Detector?.CanDetected != true)
            return;
        if (stepState != StepState.Playing)
        {
            HeartHandler.Instance.Wrong();
            OnWrongDrop.Raise();
            return;
        }
        if (NearestFreeSpot(sauce.Node) is not { } spot)
            return;
        sauce.Take();
        sauce.SetReturnToStartPosition(false);
        _taken.Add(spot);
        sauce.Node.SetParent(spot);
        sauce.Node.LocalPosition3 = Vector3.Zero;
        sauce.Disable();
        _sauceCount++;
        HeartHandler.Instance.Correct();
        ESound.drop.Play();
        Feedback.Vibrate(150);
        HeartHandler.Instance.ReadyForNextStep();
        if (_sauceCount >= _tray.SauceList.Count)
            EndStep();
    }

    /// <summary>Whether a sauce has been set on this spot of the tray.</summary>
    public bool IsTaken(Node spot) => _taken.Contains(spot);

    /// <summary>The free spot nearest to where the sauce was let go.</summary>
    private Node? NearestFreeSpot(Node sauce) =>
        _tray
            .SauceList.Where(spot => !_taken.Contains(spot))
            .OrderBy(spot => Vector2.Distance(spot.Position, sauce.Position))
            .FirstOrDefault();

    private void PlaceSauce1() => PlaceOnTray(_sauce1);

    private void PlaceSauce2() => PlaceOnTray(_sauce2);

    private IEnumerable<Wait> BringSauces()
    {
        _sauce1.Node.Active = _sauce2.Node.Active = true;
        _sauce2.Node.KillTweens();
        _sauce2.Node.LocalMoveTo(_targetPos2.LocalPosition, SlideTime);
        yield return Wait.Seconds(GroupStepBase.ShowInterval);
        _sauce1.Node.KillTweens();
        _sauce1.Node.LocalMoveTo(_targetPos1.LocalPosition, SlideTime);
        _sauce1.OnEndDrag.Add(PlaceSauce1);
        _sauce2.OnEndDrag.Add(PlaceSauce2);
    }
}
