namespace Kivora.CoconutWormLevel;

/// <summary>The skewers that lie on the grill, shown one by one as they are laid there.</summary>
public sealed class WormSkewerController : Component
{
    public required List<WormSkewer> skewerList;

    public List<WormSkewer> SkewerList => skewerList;

    public void SetActiveSingleWormSkewer() => skewerList.Find(static skewer => !skewer.Node.Active)?.Node.Show();

    /// <summary>Grills every skewer; the action runs once for each.</summary>
    public void SetGrilledSkewer(float duration, Action onCompleted) =>
        skewerList.ForEach(skewer => skewer.SetSkewerGrilled(duration, onCompleted));
}
