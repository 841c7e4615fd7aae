namespace Brask;

/// <summary>
/// A strip of paper that tears off: a tap sends it slowly away along its way, and a downward drag in the press that
/// began it pulls it faster. At the end of its way it drops off and falls.
/// </summary>
public sealed class Tearable : Component
{
    public EventList OnDoneTearPaper { get; } = new();

    public float _speed = 40;

    /// <summary>How near its end the strip's mask must come, in world units.</summary>
    public float _range = 0.05f;
    public required Node _maskTransform;
    public required Node _endTransformMask;
    public required Node _pieceTransform;
    public required Node _endTransformPiece;
    public required Kivora.Paper _paper;

    /// <summary>The paper while it tears, and the torn paper once its coat is done.</summary>
    public Node? _paperAni;
    public Node? _tearPaperAni;

    /// <summary>Seconds that a tap alone takes to bring the strip to its end.</summary>
    public float moveDuration = 10;

    /// <summary>Dragging does nothing to it.</summary>
    public bool _isPaper;

    private bool _isDragging;
    private Vector2 _offset;
    private bool _canPlaySound = true;
    private bool _isDoneScratch;

    /// <summary>
    /// Whether a tap has set this strip going. Only such a strip tears under a drag: a drag elsewhere, or before its
    /// turn, leaves every other strip whole.
    /// </summary>
    private bool _isTearing;

    /// <summary>Raised as it drops off, with the piece that falls.</summary>
    public EventList<Node> OnDropped { get; } = new();

    public bool IsTorn => _isDoneScratch;

    public void OnPlayAnimationPaper()
    {
        Log.Info(" On Play Animation ");
        _isDoneScratch = false;
        _isTearing = true;
        // The tap that set it going is a press on it: a drag in the same press tears on.
        (_offset, _isDragging) = (PointerWorld, Pointer.IsPressed);
        _paperAni?.Show();
        StartRoutine(MoveUp());
    }

    public void OnEndStep()
    {
        _paperAni?.Hide();
        _tearPaperAni?.Show();
        Log.Info(" Show Paper ");
    }

    private static Vector2 PointerWorld => Pointer.WorldPosition;

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
            (_offset, _isDragging) = (PointerWorld, true);
        if (Pointer.WentUp)
        {
            (_isDragging, _canPlaySound) = (false, true);
            ESound.PaperTearing_2.Stop();
        }
        if (!_isDragging || _isPaper || !_isTearing || _isDoneScratch)
            return;
        var pointer = PointerWorld;
        if (pointer.Y < _offset.Y && pointer.X <= _offset.X + 1)
        {
            var distance = Math.Clamp(Vector2.Distance(_offset, pointer), 0.1f, 1);
            var t = Math.Clamp(distance * _speed * Time.Delta, 0, 1);
            Advance(t);
            if (distance > 0.12f && _canPlaySound)
            {
                _canPlaySound = false;
                ESound.PaperTearing_2.Play();
            }
        }
        else
        {
            _canPlaySound = true;
        }
        _offset = pointer;
        if (IsAtEnd)
            Drop();
    }

    protected override void OnDisable() => ESound.PaperTearing_2.Stop();

    private bool IsAtEnd => Vector2.Distance(_maskTransform.Position, _endTransformMask.Position) <= _range;

    private void Advance(float t)
    {
        _maskTransform.Position = Vector2.Lerp(_maskTransform.Position, _endTransformMask.Position, t);
        _pieceTransform.Position = Vector2.Lerp(_pieceTransform.Position, _endTransformPiece.Position, t);
    }

    private IEnumerable<Wait> MoveUp()
    {
        for (var elapsed = 0f; elapsed < moveDuration && !_isDoneScratch; elapsed += Time.Delta)
        {
            Advance(Math.Clamp(elapsed / moveDuration, 0, 1));
            yield return Wait.Frames(1);
        }
        _paper.OnDonePlayAnimationPaper();
        // A strip that has come all the way off has nothing left to hold it.
        if (!_isDoneScratch && IsAtEnd)
            Drop();
    }

    /// <summary>The piece falls free of its mask, and the strip is gone.</summary>
    private void Drop()
    {
        if (_isDoneScratch)
            return;
        _isDoneScratch = true;
        var grandparent = Node.Parent?.Parent ?? Node.Parent!;
        _pieceTransform.SetParent(grandparent, keepWorldPose: true);
        _pieceTransform.GetOrAdd<Body>().Enabled = true;
        foreach (var picture in _pieceTransform.GetAllInChildren<SpriteRenderer>())
            picture.MaskInteraction = MaskInteraction.None;
        Log.Info(" OnDoneTearPaper ");
        OnDropped.Raise(_pieceTransform);
        OnDoneTearPaper.Raise();
        Node.Destroy();
    }
}
