namespace Kivora.CrabLevel.Step4;

/// <summary>The heap of claw meat, as large as the share scraped.</summary>
public sealed class MeatGroup : MeatHeap<ObjectType>
{
    public required Meat _meat;

    protected override IReadOnlyList<IScrapedMeat> Pieces => field ??= [_meat];

    protected override bool PutInto(Collider other)
    {
        if (other.Node.Get<Cup>() is not { } cup)
            return false;
        cup.AddMeat();
        Node.Hide();
        return true;
    }
}
