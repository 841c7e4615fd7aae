/*
 * Passes presses on as OnClick without a check of its own; SetInteractable works through the
 * collider, which the node must have.
 */
namespace Kivora.LevelUtilities;

/// <summary>Reports presses on its collider.</summary>
public class ObjectClickHandler : Component, IPressHandler
{
    public event Action? OnClick;

    public void SetInteractable(bool canInteractable) => Node.Require<Collider>().Enabled = canInteractable;

    public void OnPointerPress() => OnClick?.Invoke();
}
