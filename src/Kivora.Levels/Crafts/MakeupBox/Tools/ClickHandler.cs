namespace Kivora.Veltor;

/// <summary>Raises its event when its collider is pressed.</summary>
public sealed class ClickHandler : Component, IPressHandler
{
    public EventList _onMouseDown { get; } = new();

    public void OnPointerPress() => _onMouseDown.Raise();
}
