namespace Kivora.CrabLevel.Step3;

/// <summary>The heap of meat scraped from both halves. Once they are done they are gone from the shell, and it goes into the cup.</summary>
public sealed class MeatGroup : MeatHeap<ObjectType>
{
    public required Meat _leftMeat;
    public required Meat _rightMeat;

    protected override IReadOnlyList<IScrapedMeat> Pieces => field ??= [_leftMeat, _rightMeat];

    protected override void OnFilled()
    {
        _leftMeat.Node.Hide();
        _rightMeat.Node.Hide();
    }

    protected override bool PutInto(Collider other)
    {
        if (other.Node.Get<Cup>() is not { } cup)
            return false;
        Node.Hide();
        cup.PutMeat();
        return true;
    }
}
