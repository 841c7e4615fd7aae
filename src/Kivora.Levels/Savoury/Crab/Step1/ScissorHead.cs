namespace Kivora.CrabLevel.Step1;

/// <summary>The blades of the leg scissors. They cut only in the player's hand, not on their way home.</summary>
public sealed class ScissorHead : Component
{
    public EventList OnCut { get; } = new();

    private bool InHand => Node.GetInParents<LevelUtilities.Draggable>() is { IsDragging: true };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InHand || other.Node.Get<CrabLeg>() is not { } leg)
            return;
        leg.Cut();
        OnCut.Raise();
    }
}
