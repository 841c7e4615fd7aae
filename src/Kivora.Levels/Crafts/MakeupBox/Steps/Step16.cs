namespace Kivora.Veltor.Level2;

/// <summary>The powder is pressed into the three pans with a brush, over the poured mixture.</summary>
public sealed class Step16 : RubbingStep
{
    /// <summary>The mean share of the pans left bare at which they are done.</summary>
    public const float MostLeftBare = 0.05f;

    public required Collider _chalkColliderLeft;
    public required Collider _chalkColliderRight;
    public required Collider _chalkColliderExtra;
    public required ScratchSurface _chalkProgressLeft;
    public required ScratchSurface _chalkProgressRight;
    public required ScratchSurface _chalkProgressExtra;
    public required Node _goChalkLeft;
    public required Node _goChalkRight;
    public required Node _goChalkExtra;
    public required Node _goMessLeft;
    public required Node _goMessRight;
    public required Node _goMessExtra;

    private float _progress;
    private bool _scratched;

    protected override IEnumerable<Collider> Colliders =>
        [_chalkColliderLeft, _chalkColliderRight, _chalkColliderExtra];

    private ScratchSurface[] Chalk => [_chalkProgressLeft, _chalkProgressRight, _chalkProgressExtra];

    public override void StartStep()
    {
        stepState = StepState.Playing;
        OnStarted.Raise();
        _isDoneStep = false;
        StartRoutine(Prepared(Chalk, () => Array.ForEach(Chalk, static chalk => chalk.Fill()), BringTool));
        InitSound();
    }

    public override void InitSound()
    {
        foreach (var collider in Colliders)
            SetSound(collider, ESound.lhtd_Wipe);
    }

    protected override void HideOwn()
    {
        _goChalkLeft.Hide();
        _goChalkRight.Hide();
        _goChalkExtra.Hide();
    }

    /// <summary>The pans are bare where nothing is pressed yet: the share pressed, of the share that ends the step.</summary>
    public override float WorkDone =>
        (1 - (_chalkProgressLeft.Progress + _chalkProgressRight.Progress + _chalkProgressExtra.Progress) / 3)
        / (1 - MostLeftBare);

    protected override bool Poll()
    {
        _progress = Chalk.Average(static chalk => chalk.Progress);
        _scratched |= _progress != 0;
        if (!_scratched)
            return false;
        LogProgress(_progress, () => $"process {100 - _progress * 100}");
        return _progress <= MostLeftBare;
    }

    protected override void Finish() => Array.ForEach(Chalk, static chalk => chalk.Clear());

    protected override void LeaveBehind()
    {
        _goMessLeft.Hide();
        _goMessRight.Hide();
        _goMessExtra.Hide();
    }
}
