/*
 * Builds the clips that cut and lift the lid, along with the paint, crumbs and relay they use. The
 * cut point carries the knife: Cleave moves the knife against a still point, while SawTo moves the
 * point round the rim and jogs the knife on it. Both scratch the groove at the point, so the line
 * follows the cut and not the jogging blade. Relay passes the clips' moments on to the step.
 */
namespace Kivora.PumpkinLevel;

/// <summary>The three clips that open the pumpkin: stabbing, sawing round the lid, and lifting it off.</summary>
internal sealed class LidCut
{
    public const string SawClip = "SawLid";

    private const float SawTime = 2.6f;
    private const int SawStrokes = 10;

    private readonly Stage table;
    private readonly Node point;
    private readonly Node knife;
    private readonly Rect rim;
    private readonly ScratchSurface groove;
    private readonly Particles crumbs;

    public LidCut(Stage table, ParticleStyle bits)
    {
        this.table = table;
        rim = table.Sheet.Area("top").Bounds;
        groove = table["groove"].AddPaint(brushRadius: 0.14f);
        knife = table["cutting-knife"];
        crumbs = knife.AddEmitter(bits);
        point = table.Group("cut-point", "cutting-knife", "under-blade");
        table["under-blade"].Show();
        table["under-blade"].AsMask().Hides(knife.Sprite);
        Relay = point.Add<PumpkinAnimationEvent>();
    }

    public PumpkinAnimationEvent Relay { get; }

    /// <summary>
    /// Stabs twice, at 0.27 s with 0.3 of the raised offset left and at 0.62 s all the way in.
    /// EndFirstCut follows at 0.7 s, after both.
    /// </summary>
    public Clip Cleave()
    {
        var raised = new Vector2(0.2f, 0.8f);
        return new Clip(CutPumpkin.CleaveClip)
            .Show(0, knife)
            .MoveBy(
                knife,
                (0, raised),
                (0.15f, raised * 1.2f),
                (0.27f, raised * 0.3f, Ease.InQuad),
                (0.5f, raised),
                (0.62f, Vector2.Zero, Ease.InQuad)
            )
            .Call(0.27f, Stab)
            .Call(0.62f, Stab)
            .Call(0.7f, Relay.EndFirstCut);
    }

    public Clip Saw() => new Clip(SawClip).Value(SawTo, (SawTime, 1, Ease.Linear)).CallAtEnd(Relay.EndAnimation);

    public Clip LiftLid()
    {
        var (lid, place) = (table["lid"], table["lid-place"].Position);
        // Hidden while the clip is built, and shown again at 0.75 s, when the lid lands.
        table["lid-shadow"].Hide();
        return new Clip("LiftLid")
            .Hide(0, table["cut-line"], groove.Node)
            .Show(0, table["lid-edge"])
            .Call(0, () => ESound.Picture_Pop.Play())
            .MoveTo(lid, (0.3f, lid.Position + new Vector2(-0.3f, 1.1f), Ease.OutCubic), (0.75f, place, Ease.InQuad))
            .Turn(lid, (0.3f, 16), (0.75f, 0))
            .Scale(lid, (0.3f, 1), (0.75f, 0.72f))
            .Show(0.75f, table["lid-shadow"])
            .CallAtEnd(() => ESound.drop.Play());
    }

    /// <summary>Once round the lid, for the tutorial hand.</summary>
    public Node[] GuidePath() => [.. Enumerable.Range(0, 13).Select(i => table.Root.AddChild("Rim", OnRim(i / 12f)))];

    /// <summary>
    /// Share 0 gives -90 degrees, 0.5 gives 90, and 1 gives 270, which is the point it began from.
    /// </summary>
    private Vector2 OnRim(float share) => rim.Center + Angles.Direction(360 * share - 90) * rim.Size / 2;

    private void Stab()
    {
        Relay.PlaySound();
        groove.ScratchAt(point.Position);
        crumbs.Emit(8);
    }

    private void SawTo(float share)
    {
        // Ten half waves over the lap. Squared below, the stroke never goes negative, so the knife
        // only lifts from the cut: at share 0.05 it is 1 and the offset is the full (0.06, 0.26).
        var stroke = MathF.Sin(share * SawStrokes * MathF.PI);
        point.Position = OnRim(share);
        knife.LocalPosition = new Vector2(0.06f, 0.26f) * stroke * stroke;
        groove.ScratchAt(point.Position);

        // On the far side of the lid the knife passes behind the stem.
        table["stem"].Sprite.SortingOrder = point.Position.Y > rim.Center.Y ? 1 : 0;
        if (stroke is > 0.9f or < -0.9f)
            crumbs.Emit(1);
    }
}
