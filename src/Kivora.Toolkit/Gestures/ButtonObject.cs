/*
 * Turns presses and releases on its node into two events, where a release counts only after an
 * accepted press.
 */
namespace Brindle.LevelVacuumSuction;

/// <summary>A push button made of a collider.</summary>
public class ButtonObject : Component, IPressHandler, IReleaseHandler
{
    public bool _isInteractable = true;

    public EventList OnButtonPressed { get; } = new();
    public EventList OnButtonReleased { get; } = new();
    public bool IsPressed { get; private set; }

    public Collider _collider2D => field ??= Node.Require<Collider>();

    public ButtonObject SetInteractable(bool isInteractable)
    {
        // Flag and collider change together; IsPressed stays, so a button disabled while held
        // still comes up on release, but without raising OnButtonReleased.
        _collider2D.Enabled = _isInteractable = isInteractable;
        return this;
    }

    public void OnPointerPress()
    {
        if (!_isInteractable || Feedback.IsPointerOverUI)
            return;
        IsPressed = true;
        OnButtonPressed.Raise();
    }

    /// <summary>The button comes up wherever the pointer is, over the interface too.</summary>
    public void OnPointerRelease()
    {
        // Cleared before the event, so listeners already see the button up, and a second release
        // raises nothing.
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && _isInteractable)
            OnButtonReleased.Raise();
    }
}
