namespace Kivora.CoconutWormLevel;

/// <summary>The worms of the bowl, in the order in which they land there.</summary>
public sealed class WormController : Component
{
    public required List<Worm> wormList;

    public List<Worm> WormList => wormList;

    public void SetActiveSingleWorm() => wormList.Find(static worm => !worm.Node.Active)?.Node.Show();

    public void SetDragAllWorm(bool canDrag) => wormList.ForEach(worm => worm.CanDrag = canDrag);

    public void SetAllWormClean(bool isClean) => wormList.ForEach(worm => worm.SetModelClean(isClean));
}
