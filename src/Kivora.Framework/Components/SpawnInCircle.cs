/// <summary>Spaces nodes evenly on a circle about the world's vertical axis, each at the height it has.</summary>
public sealed class SpawnInCircle : Component
{
    public required List<Node> tfList;
    public float radius = 1;

    public void Arrange()
    {
        foreach (var (i, node) in tfList.Index())
        {
            var spot = Angles.Direction(360f * i / tfList.Count) * radius;
            (node.X, node.Z) = (spot.X, spot.Y);
        }
    }

    protected override void OnStart() => Arrange();
}
