/*
 * Draws the hose as a curve of 24 points, rebuilt in late update whenever this node has moved from
 * the line's first point.
 */
namespace Kivora.PumpkinLevel;

/// <summary>A hose that sags from this node to a fixed point off screen.</summary>
internal sealed class Hose(Vector2 source) : Component
{
    private const int Joints = 24;

    private static readonly Vector2 Stiffness = new(1.2f, -0.8f);
    private static readonly Vector2 Slack = new(-0.6f, -0.1f);

    private readonly Polyline line = new()
    {
        Count = Joints,
        Width = 0.16f,
        Color = Color.Hex("#7ed36f"),
        OutlineColor = Color.Hex("#4c9f5a"),
        OutlineWidth = 0.03f,
    };

    protected override void OnAttach() => Node.Add(line);

    protected override void OnLateUpdate()
    {
        var end = Node.Position;
        if (line[0] == end)
            return;
        for (var i = 0; i < Joints; i++)
        {
            var t = i / (Joints - 1f);
            // The weight eases from 0 to 1, with 0.5 at t = 0.5, so the first joint sits on the
            // node and the last on the source.
            line[i] = Vector2.Lerp(end + Stiffness * t, source + Slack * (1 - t), t * t * (3 - 2 * t));
        }
    }
}
