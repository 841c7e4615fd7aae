namespace Kivora.FixingCameraLevel;

/// <summary>
/// Lets the screwdriver's tip take a screw only while the finger rests or slows on it, so that a driver carried over
/// one screw on its way to another lands on the one it is brought to.
/// </summary>
public sealed class SteadyTip : Component
{
    /// <summary>How far back the finger's way is looked at.</summary>
    public const float Window = 0.12f;

    /// <summary>The longest way the finger may have come in that time for the tip to take what it touches.</summary>
    public const float Reach = 0.35f;

    public required Collider tip;

    private readonly Queue<(float At, float Length)> recent = new();
    private Vector2 last;
    private float way;

    /// <summary>Whether the finger has come less than <see cref="Reach"/> in the last <see cref="Window"/>.</summary>
    public bool IsSteady { get; private set; } = true;

    protected override void OnUpdate()
    {
        var (now, at) = (Time.Elapsed, Pointer.WorldPosition);
        if (!Pointer.IsTouching)
        {
            recent.Clear();
            way = 0;
        }
        var step = recent.Count == 0 ? 0 : Vector2.Distance(last, at);
        recent.Enqueue((now, step));
        way += step;
        while (recent.Count > 1 && now - recent.Peek().At > Window)
            way -= recent.Dequeue().Length;
        last = at;
        IsSteady = Pointer.IsTouching && way < Reach;
        tip.Enabled = IsSteady;
    }
}
