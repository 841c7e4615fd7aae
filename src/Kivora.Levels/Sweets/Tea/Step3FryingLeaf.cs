namespace Kivora.Veltor.TeaMaker;

/// <summary>A leaf in the pan. It shows the phase that the pan has reached when the ladle next turns it.</summary>
public sealed class Step3FryingLeaf : Component
{
    private const int TouchesPerPhase = 10;

    public required IReadOnlyList<Sprite> _srPhase1;
    public required IReadOnlyList<Sprite> _srPhase2;
    public required IReadOnlyList<Sprite> _srPhase3;
    public required IReadOnlyList<Sprite> _srPhase4;

    private int count = TouchesPerPhase;

    public int PhaseGlobal { get; set; }
    public int PhaseLocal { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>It has been turned often enough in this phase.</summary>
    public bool Touched { get; private set; }

    /// <summary>How far it has come through its phases, from 0 to 1 once it is roasted.</summary>
    public float Roasted =>
        IsDone
            ? 1
            : Math.Min(
                (PhaseLocal + (float)Math.Clamp(TouchesPerPhase - count, 0, TouchesPerPhase) / TouchesPerPhase) / 3,
                1
            );

    private SpriteRenderer _srLeaf => Node.Sprite;

    /// <summary>The pan runs on past the last phase while the ladle rests; a leaf that catches up then is roasted too.</summary>
    public void SetRandomSprite() =>
        _srLeaf.Sprite = Dice.Pick(
            PhaseLocal switch
            {
                0 => _srPhase1,
                1 => _srPhase2,
                2 => _srPhase3,
                _ => _srPhase4,
            }
        );

    public void RandomRotate() => Node.Angle = Dice.Range(-180f, 180f);

    protected override void OnStart() => SetRandomSprite();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != Ladle.BowlName)
            return;
        RandomRotate();
        Touched |= --count == 0;
        if (PhaseGlobal == PhaseLocal)
            return;
        (PhaseLocal, Touched, count) = (PhaseGlobal, false, TouchesPerPhase);
        SetRandomSprite();
        IsDone = PhaseLocal > 2;
    }
}
