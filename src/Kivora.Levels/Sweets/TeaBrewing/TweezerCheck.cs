namespace Kivora.Veltor.TeaMaker;

/// <summary>The tweezers' tips, which grab in the bowl and let go in the pot.</summary>
public sealed class TweezerCheck : Component
{
    public required Tweezer _tweezer;
    public required string _teaName;
    public required string _teaPotName;

    protected override void OnTriggerEnter(Collider other)
    {
        // The jump home may cross the bowl or the pot.
        if (!_tweezer.IsDragging)
            return;
        if (other.Node.Name == _teaName)
            _tweezer.GrabTea();
        else if (other.Node.Name == _teaPotName)
            _tweezer.ReleaseTea();
    }
}
