/*
 * Joins the dragging of the beaker with the animation of its spoon.
 */
namespace Kivora.LipstickLevel;

/// <summary>The beaker in which the wax melts.</summary>
public sealed class WaxGlassCup : DragAndDropByCollider
{
    public const string PuttingWax = "IsPuttingWax";
    public const string Cooking = "IsCooking";

    public required Node goWax;
    public required StateMachine spoonAnimator;

    public Node GOWax => goWax;

    /// <summary>
    /// Only the flag of the given state is set; the other one is not cleared here.
    /// </summary>
    public void StartAnimation(CookWaxState state) =>
        spoonAnimator.SetBool(state == CookWaxState.Cooking ? Cooking : PuttingWax, true);
}
