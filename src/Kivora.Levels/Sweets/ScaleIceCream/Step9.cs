namespace Kivora.LevelCream2;

/// <summary>The whisk is carried to the bowl, and a tap on the bowl stirs until the mixture is smooth.</summary>
public sealed class Step9 : CommonStep, IPressHandler
{
    private const float SecondsPerLap = 1.5f;

    /// <summary>The tap area over the bowl, on the step's own node, which the layout gives it once the step is added.</summary>
    public required Collider _collider;

    public required IReadOnlyList<Node> _waypoints;
    public required SpriteRenderer _spriteStep11;

    /// <summary>The mixture as it smooths out; the first is the picture that the step starts with.</summary>
    public required IReadOnlyList<Sprite> _listSpriteScrem;

    private Vector2[] _waypointsPos = [];
    private Tween? _path;
    private bool _isStirring;

    public override void InitStep()
    {
        base.InitStep();
        _waypointsPos = [.. _waypoints.Select(point => point.Position)];
        _collider.Enabled = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        _collider.Enabled = false;
        Ingredient.SetColliderSize(1, 1.5f);
    }

    public override void EndStep()
    {
        _collider.Enabled = false;
        base.EndStep();
    }

    public override IEnumerable<Wait> PerformStep()
    {
        Log.Info("PerformStep");
        _collider.Enabled = true;
        yield break;
    }

    public override void PlaySound() => ESound.Cream2_step_9.Loop();

    public void OnPointerPress()
    {
        if (!_collider.Enabled || stepState != StepState.Playing)
            return;
        _collider.Enabled = false;
        _isStirring = true;
        Stir();
        PlaySound();
        StartRoutine(Smooth());
        Bowl.PlayStirAnimation(() => StartRoutine(Finish()));
    }

    protected override void OnCreate() =>
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause)
                ESound.Cream2_step_9.Stop();
            else if (state == ELevelState.Playing && _isStirring)
                PlaySound();
        });

    protected override void OnDisable()
    {
        _isStirring = false;
        ESound.Cream2_step_9.Stop();
    }

    private void Stir()
    {
        var whisk = Ingredient.Node;
        whisk.KillTweens();
        whisk.LocalPosition = _waypointsPos[0];
        _path = whisk
            .FollowPath(_waypointsPos, SecondsPerLap, PathKind.Curved | PathKind.Closed | PathKind.Local, Ease.Linear)
            .Forever();
    }

    private IEnumerable<Wait> Smooth()
    {
        yield return Wait.For(_spriteStep11.FadeTo(1, 0.5f));
        yield return Wait.Seconds(0.5f);
        _spriteStep11.Sprite = _listSpriteScrem[1];
        yield return Wait.Seconds(0.8f);
        _spriteStep11.Sprite = _listSpriteScrem[2];
    }

    private IEnumerable<Wait> Finish()
    {
        _path?.Kill();
        _isStirring = false;
        ESound.Cream2_step_9.Stop();
        yield return Wait.Seconds(0.5f);
        EndStep();
    }
}
