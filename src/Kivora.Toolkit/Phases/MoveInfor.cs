namespace Kivora.KorrinCommon;

/// <summary>Where one object is to go.</summary>
public sealed record MoveInfor(Node Target)
{
    public Node? MoveTo { get; init; }

    /// <summary>A viewport point, used without <see cref="MoveTo"/>.</summary>
    public Vector2 Position { get; init; }
    public Vector3 Rotation { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Shows and moves every target, and calls back when all have arrived; at once if there are none.</summary>
    internal static void MoveAll(List<MoveInfor> moves, float duration, Action arrived)
    {
        var left = moves.Count;
        if (left == 0)
            arrived();
        foreach (var move in moves)
        {
            move.Target.Show();
            move.Target.MoveTo(
                new Vector3(move.MoveTo?.Position ?? Camera.Main.ViewportToWorld(move.Position), 0),
                duration
            );
            move.Target.RotateTo(move.Rotation, duration);
            move.Target.ScaleTo(move.Scale, duration)
                .Then(() =>
                {
                    if (--left == 0)
                        arrived();
                });
        }
    }
}
