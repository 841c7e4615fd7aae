namespace Kivora.MakeIcream;

/// <summary>The whisk is brought to the bowl, and a tap on the bowl stirs everything into a cream.</summary>
public sealed class StepStirring : SlidingToolStep, IPressHandler
{
    public const string StirAnimation = "stir_water";

    /// <summary>The tap area, on the step's own node.</summary>
    public Collider _collider
    {
        get => field ??= Node.Require<Collider>();
        set;
    }

    /// <summary>The whisk's round in the bowl, in world points.</summary>
    public required Node[] _waypoints;

    /// <summary>The cream as it is stirred: entries 1 and 2 follow the first look.</summary>
    public required Sprite[] _listSpriteScrem;
    public required SpriteRenderer _spriteStep11;
    public required Skeleton _stirAnimator;
    public required Node _targetPos;

    /// <summary>What is put away when the stirring begins.</summary>
    public required Node _items;

    private Vector2[] _waypointsPos = [];
    private Tween? _path;

    protected override float ParkX => 6;
    protected override Node WorkPlace => _targetPos;

    public override void StartStep()
    {
        base.StartStep();
        _items.Hide();
        _collider.Enabled = false;
        OnShowTool();
    }

    public override void PerformStep()
    {
        Log.Info("PerformStep");
        _collider.Enabled = true;
    }

    public void OnPointerPress()
    {
        if (!_collider.Enabled)
            return;
        _collider.Enabled = false;
        _path = Stirring();
        PlaySound();
        PlayAnim();
        PlayStirAnimation(() =>
        {
            _path?.Kill();
            ESound.Cream2_step_9.Stop();
            After(0.5f, EndStep);
        });
    }

    public Tween Stirring()
    {
        _tool.Node.KillTweens();
        _tool.Node.LocalPosition = _waypointsPos[0];
        return _tool
            .Node.FollowPath(_waypointsPos, 1.5f, PathKind.Curved | PathKind.Closed | PathKind.Local, Ease.Linear)
            .Forever();
    }

    public override void PlaySound() => ESound.Cream2_step_9.Loop();

    public void PlayAnim() =>
        NewSequence()
            .Append(_spriteStep11.FadeTo(1, 0.5f))
            .Wait(0.5f)
            .Call(() => _spriteStep11.Swap(_listSpriteScrem[1]))
            .Wait(0.8f)
            .Call(() => _spriteStep11.Swap(_listSpriteScrem[2]));

    public void PlayStirAnimation(Action? onCompleted)
    {
        _stirAnimator.Node.Show();
        _stirAnimator.SetAnimation(
            StirAnimation,
            loop: false,
            () =>
            {
                _stirAnimator.Node.Hide();
                onCompleted?.Invoke();
            }
        );
    }

    public override void EndStep() =>
        OnHideTool()
            .Then(() =>
            {
                _collider.Enabled = false;
                base.EndStep();
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        _waypointsPos = [.. _waypoints.Select(point => point.Position)];
    }

    // The player may leave in the middle of the stirring.
    protected override void OnDisable()
    {
        base.OnDisable();
        ESound.Cream2_step_9.Stop();
    }
}
