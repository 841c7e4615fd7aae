/// <summary>A thread drawn through a list of points, from the node's own origin.</summary>
public sealed class DemoKim : Component
{
    public required Polyline lineRenderer;
    public List<Node> threadPoints = [];

    private Vector2[] points = [];

    protected override void OnLateUpdate()
    {
        // One slot more than the nodes: points[0] stays (0, 0), the node's own origin, so five
        // nodes give six points.
        var changed = points.Length != threadPoints.Count + 1;
        if (changed)
            points = new Vector2[threadPoints.Count + 1];
        for (var i = 0; i < threadPoints.Count; i++)
        {
            var point = threadPoints[i].LocalPosition;
            changed |= points[i + 1] != point;
            points[i + 1] = point;
        }
        // The line is handed its points only when a node moved or the count changed.
        if (changed)
            lineRenderer.Points = points;
    }
}
