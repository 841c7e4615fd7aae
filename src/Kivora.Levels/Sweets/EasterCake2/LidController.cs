namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A lid, opened by dragging it away. Dropped near its home it shuts.</summary>
public sealed class LidController : ItemDraggable
{
    public float _distance = 1;

    /// <summary>Where an open lid lies on the table. Without it the lid stays where it was let go.</summary>
    public Node? _restPlace;

    private Vector2 _cachedPos;
    private bool _isLidClosed;
    private MakingCakeStep1? _step1;

    /// <summary>How far a lid rises off its box as it is pressed, so that it reads as lifted.</summary>
    private const float Lift = 0.35f;

    public bool IsClosed => _isLidClosed;

    public override void OnPointerPress()
    {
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
            // Put down anywhere else, it comes to rest on the table beside its box.
            if (_restPlace is not null)
                Node.MoveTo(_restPlace.Position, 0.25f);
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
