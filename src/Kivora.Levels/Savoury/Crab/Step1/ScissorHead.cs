namespace Kivora.CrabLevel.Step1;

/// <summary>The blades of the leg scissors.</summary>
public sealed class ScissorHead : Component
{
    public EventList OnCut { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<CrabLeg>() is not { } leg)
            return;
        leg.Cut();
        OnCut.Raise();
    }
}
