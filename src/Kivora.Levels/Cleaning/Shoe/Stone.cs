namespace Brask.LevelShoe;

/// <summary>A stone stuck in the sole. The first hits wiggle it, the last knocks it out.</summary>
public sealed class Stone : Detectable
{
    private const float FallTime = 2;

    public PlaySound? _sound;

    /// <summary>Hits still needed.</summary>
    public int _count = 2;

    private bool _isAnimating;

    /// <summary>While the stone wiggles from a hit, further hits are ignored.</summary>
    public bool IsAnimating => _isAnimating;
    private Body _rigidbody2d = null!;

    public override void Detect()
    {
        base.Detect();
        if (_isAnimating)
            return;
        _sound?.Play();
        if (--_count <= 0)
        {
            _rigidbody2d.GravityScale = 2;
            AfterRealTime(
                FallTime,
                () =>
                {
                    Node.Destroy();
                    StepConditionDetector.Count();
                }
            );
            return;
        }
        _isAnimating = true;
        Node.RotateTo(5, 0.08f, Ease.InOutQuad).Loop(6, LoopKind.Yoyo).Then(() => _isAnimating = false);
    }

    protected override void OnCreate()
    {
        _rigidbody2d = Node.Require<Body>();
        base.OnCreate();
    }
}
