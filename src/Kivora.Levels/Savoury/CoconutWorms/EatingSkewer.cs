namespace Kivora.CoconutWormLevel;

/// <summary>A grilled skewer that is pulled down, towards the player, to be eaten. It stays where it lies.</summary>
public sealed class EatingSkewer : WormSkewer
{
    public required List<Node> goEatingDisappearList;
    public required Node goModelEating;

    /// <summary>How far the pull must go, in world units.</summary>
    public float _distanceDragToEat = 1;

    private Vector2 _startPosition;
    private bool isPressed;

    public List<Node> GoEatingDisappearList => goEatingDisappearList;
    public Node GoModelEating => goModelEating;

    /// <summary>Whether a pull from one point to another eats: far enough, and not upwards.</summary>
    public static bool IsPull(Vector2 from, Vector2 to, float distance) =>
        Vector2.Distance(from, to) >= distance && to.Y <= from.Y;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        (_startPosition, isPressed) = (Pointer.WorldPosition, true);
    }

    // No drag, so the tool neither grows nor follows the finger.
    public override void OnHold() { }

    public override void OnPointerUp()
    {
        if (!CanDrag || !isPressed)
            return;
        isPressed = false;
        if (IsPull(_startPosition, Pointer.WorldPosition, _distanceDragToEat))
            onDone.Raise();
    }

    /// <summary>A pause lets go of the skewer without a pull to judge.</summary>
    public override void OnReleaseDrag() => isPressed = false;
}
