namespace Framework;

/// <summary>Tells a short press on its node from a long one. A press raises one of the two events, once.</summary>
public sealed class HoldClickableButton : Component, IPressHandler, IDragHandler, IReleaseHandler
{
    public float _holdDuration = 1;

    private float _held;
    private bool _isUndecided;

    public EventList OnClicked { get; } = new();
    public EventList OnHoldClicked { get; } = new();

    public void OnPointerPress() => (_held, _isUndecided) = (0, true);

    public void OnPointerDrag()
    {
        _held += Time.Delta;
        if (_held >= _holdDuration)
            Decide(OnHoldClicked);
    }

    public void OnPointerRelease() => Decide(OnClicked);

    private void Decide(EventList outcome)
    {
        if (!_isUndecided)
            return;
        _isUndecided = false;
        outcome.Raise();
    }
}
