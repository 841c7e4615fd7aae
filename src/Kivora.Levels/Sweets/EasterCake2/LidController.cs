namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A lid, opened by dragging it away. Dropped near its home it shuts.</summary>
public sealed class LidController : ItemDraggable
{
    public float _distance = 1;

    /// <summary>
    /// The strip of table between the blender and the tools: a lid let go above it, over the wall or a jar, drops onto
    /// it below where it was let go, beside the lids already there. Without it, or let go lower, the lid stays.
    /// </summary>
    public LidRest? _rest;

    private Vector2 _cachedPos;
    private bool _isLidClosed;
    private MakingCakeStep1? _step1;

    /// <summary>How far a lid rises off its box as it is pressed, so that it reads as lifted.</summary>
    private const float Lift = 0.35f;

    public bool IsClosed => _isLidClosed;

    public override void OnPointerPress()
    {
        _rest?.Take(Node);
        base.OnPointerPress();
        if (isDragging)
            offset += new Vector2(0, Lift);
    }

    public void SetConditionStep(MakingCakeStep1 step) => _step1 = step;

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        if (Node.Position.DistanceTo(_cachedPos) <= _distance)
        {
            ESound.emc_Block_01.Play();
            Node.Position = _cachedPos;
            _isLidClosed = true;
            _step1?.OnLidClosed();
        }
        else
        {
            // Put down anywhere else, it rests on the table below where it was let go.
            if (_rest is not null && _rest.IsAbove(Node))
                _rest.Put(Node);
            _isLidClosed = false;
            _step1?.OnLidOpen();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isLidClosed = true;
        _cachedPos = Node.Position;
    }
}
