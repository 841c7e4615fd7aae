namespace Kivora.Veltor.BobaTea;

/// <summary>Passes on to the spoon what its bowl touches.</summary>
public sealed class SpoonBowl(Step4Spoon spoon) : Component
{
    protected override void OnTriggerEnter(Collider other) => spoon.OnBowlEnter(other);
}
