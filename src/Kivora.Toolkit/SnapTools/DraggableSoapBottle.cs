namespace Kivora.Veltor;

/// <summary>A bottle with up to three destinations, each reported once. It snaps only to the first.</summary>
public class DraggableSoapBottle : DragToPosition
{
    public bool _hasMultipleDestination;
    public Node? _secondDestination;
    public Node? _thirdDestination;

    private bool _ignoreFirst;
    private bool _ignoreSecond;
    private bool _ignoreThird;

    protected override void OnUpdate()
    {
        Follow();
        if (!_ignoreFirst && IsHeldNear(_destination))
        {
            Place();
            _ignoreFirst = true;
        }
        Limit();
        if (!_hasMultipleDestination)
            return;
        ReportOnce(_secondDestination, ref _ignoreSecond);
        ReportOnce(_thirdDestination, ref _ignoreThird);
    }

    private void ReportOnce(Node? place, ref bool isReported)
    {
        if (isReported || !IsHeldNear(place))
            return;
        SetInteractable(false);
        DoneAction();
        isReported = true;
    }
}
