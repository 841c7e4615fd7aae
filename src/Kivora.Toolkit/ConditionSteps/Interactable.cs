namespace Brask;

/// <summary>A collider to tap.</summary>
public class Interactable : Component, IPressHandler, IReleaseHandler
{
    /// <summary>
    /// Answers the first press only, and not even its release. Afterwards it takes no press, so that a later press on
    /// its thing is answered as one out of turn.
    /// </summary>
    public bool _oneWay;
    public bool _active = true;

    public EventList _onMouseDown { get; } = new();
    public EventList _onMouseUp { get; } = new();

    private bool Answers => _active && !Feedback.IsPointerOverUI;

    public void OnPointerPress()
    {
        if (!Answers)
            return;
        _onMouseDown.Raise();
        if (_oneWay)
            (_active, Enabled) = (false, false);
    }

    public void OnPointerRelease()
    {
        if (Answers)
            _onMouseUp.Raise();
    }
}
