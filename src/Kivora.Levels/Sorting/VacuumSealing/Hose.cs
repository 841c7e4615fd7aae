namespace Brindle.LevelVacuumSuction;

/// <summary>
/// The machine's ribbed hose, from its outlet to the nozzle, sagging between them. Both ends lie under the machine's
/// node, and the hose fades with the machine's picture.
/// </summary>
internal sealed class Hose(Node outlet, Node nozzle) : Component
{
    private const int Joints = 20;

    /// <summary>Where the hose meets the nozzle, in the nozzle's units: the end of its neck.</summary>
    private static readonly Vector2 Neck = new(0.7f, 0);

    private readonly Polyline tube = new()
    {
        Count = Joints,
        Local = true,
        Width = 0.26f,
        Color = Color.Hex("#c9d5df"),
        OutlineColor = Color.Hex("#72849a"),
        OutlineWidth = 0.05f,
    };

    private readonly Polyline shine = new()
    {
        Count = Joints,
        Local = true,
        Width = 0.06f,
        Color = Color.Hex("#f4f8fb"),
    };

    private SpriteRenderer? machine;
    private (Vector2 From, Vector2 To, float Alpha) drawn = (default, default, -1);

    protected override void OnAttach()
    {
        Node.Add(tube);
        Node.Add(shine);
    }

    protected override void OnCreate() => machine = Node.Parent?.Get<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        var (from, to) = (outlet.LocalPosition, nozzle.LocalPosition + Vector2.Transform(Neck, Rotation(nozzle)));
        var alpha = machine?.Alpha ?? 1;
        if (drawn == (from, to, alpha))
            return;
        drawn = (from, to, alpha);
        tube.Alpha = alpha;
        shine.Alpha = 0.9f * alpha;
        // It leaves the outlet sideways, dips and rises into the nozzle's neck.
        var (pull, push) = (
            from + new Vector2(-0.9f, -0.5f),
            to + Vector2.Transform(new(0.9f, -0.3f), Rotation(nozzle))
        );
        for (var i = 0; i < Joints; i++)
        {
            var t = i / (Joints - 1f);
            var u = 1 - t;
            var point = u * u * u * from + 3 * u * u * t * pull + 3 * u * t * t * push + t * t * t * to;
            tube[i] = point;
            shine[i] = point + new Vector2(-0.03f, 0.06f);
        }
    }

    private static Matrix3x2 Rotation(Node node) => Matrix3x2.CreateRotation(float.DegreesToRadians(node.LocalAngle));
}
