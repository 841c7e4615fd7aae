namespace Kivora.CrabLevel.Step3;

/// <summary>The spoon's bowl: it says when it is in the roe and when it reaches the cup.</summary>
public sealed class SpoonHead : Component
{
    public EventList FluidInteraced { get; } = new();
    public EventList CupInteracted { get; } = new();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<Fluid>() is not null)
            FluidInteraced.Raise();
        if (other.Node.Get<Cup>() is not { } cup)
            return;
        cup.PutFluid();
        CupInteracted.Raise();
    }
}
