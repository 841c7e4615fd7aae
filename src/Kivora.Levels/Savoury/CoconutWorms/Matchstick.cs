/*
 * Contact is tested in two stages chosen by _isFiring: first against _getFireLayer until the match
 * is struck, then through the base check against _lightTheStoveLayer.
 */
namespace Kivora.CoconutWormLevel;

/// <summary>A match: struck on its box, then held to the charcoal.</summary>
public sealed class Matchstick : DragAndDropByEventTrigger
{
    public required LayerMask _getFireLayer;
    public required LayerMask _lightTheStoveLayer;
    public required Node goFire;
    public bool _isFiring;
    private Action? _onGetLight;

    public Node GOFire => goFire;

    public void SetGetLightCallback(Action onGetLight) => _onGetLight = onGetLight;

    public override void CheckCollider()
    {
        if (!_isFiring)
        {
            contactFilter = _getFireLayer;
            if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            {
                _onGetLight?.Invoke();
                _isFiring = true;
            }
            // Striking ends the call, so the charcoal is tested from the next call on.
            return;
        }
        contactFilter = _lightTheStoveLayer;
        base.CheckCollider();
    }
}
