namespace Framework;

/// <summary>Clicks the button on its node again and again while it is held.</summary>
public sealed class HoldToTriggerButton : Component, IPressHandler, IDragHandler
{
    public float _holdDuration = 0.2f;

    private float _held;

    private Button Button => field ??= Node.Require<Button>();

    public void OnPointerPress() => _held = 0;

    public void OnPointerDrag()
    {
        if (!Button.IsHeld || !Button.IsInteractable)
            return;
        _held += Time.Delta;
        if (_held < _holdDuration)
            return;
        _held -= _holdDuration;
        Button.OnClick.Raise();
    }
}
