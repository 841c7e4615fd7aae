namespace Kivora.Veltor.Level2;

/// <summary>The box comes back with its cover open, the plates wait beside it, and glue is spread on its floor.</summary>
public sealed class Step17 : RubbingStep
{
    /// <summary>The share of the floor left bare at which the glue is done.</summary>
    public const float MostLeftBare = 0.15f;

    private const float Drop = 10;

    public required Collider _glueCollider;
    public required ScratchSurface _glueProgress;
    public required Node _goGlue;
    public required Node _goBoxBase;
    public required Node _goCoverOpen;
    public required Node _goCoverClose;
    public required Node _tfBasePlateLeft;
    public required Node _tfBasePlateRight;
    public required Node _tfBasePlateExtra;
    public required Node _tfBaseOutPosLeft;
    public required Node _tfBaseOutPosRight;
    public required Node _tfBaseOutPosExtra;

    private float _progress;
    private bool _scratched;

    protected override IEnumerable<Collider> Colliders => [_glueCollider];

    public override void StartStep()
    {
        stepState = StepState.Playing;
        OnStarted.Raise();
        _isDoneStep = false;
        _goBoxBase.MoveBy(new(0, -Drop), MoveTime);
        _goCoverOpen.Show();
        _goCoverClose.Hide();
        _goCoverOpen.MoveBy(new(0, -Drop), MoveTime);
        _goCoverClose.MoveBy(new(0, -Drop), MoveTime);
        Move(_tfBasePlateLeft, _tfBaseOutPosLeft);
        Move(_tfBasePlateExtra, _tfBaseOutPosExtra);
        Move(_tfBasePlateRight, _tfBaseOutPosRight)
            .Then(() =>
            {
                StartRoutine(Prepared([_glueProgress], _glueProgress.Fill));
                BringTool();
            });
        InitSound();
    }

    public override void InitSound() => SetSound(_glueCollider, ESound.lhtd_Glue);

    protected override void HideOwn() => _goGlue.Hide();

    /// <summary>The floor is bare where no glue is laid yet: the share laid, of the share that ends the step.</summary>
    public override float WorkDone => (1 - _glueProgress.Progress) / (1 - MostLeftBare);

    protected override bool Poll()
    {
        _progress = _glueProgress.Progress;
        _scratched |= _progress != 0;
        if (!_scratched)
            return false;
        LogProgress(_progress, () => $"process {100 - _progress * 100}");
        return _progress <= MostLeftBare;
    }

    protected override void Finish() => _glueProgress.Clear();
}
