namespace Kivora.Level.Papaya;

/// <summary>A jar of face cream, carried over the face to put a dab on each ringed spot.</summary>
public sealed class CreamJar : Item
{
    private static readonly int[] Turns = [1];

    public const float SpreadTime = 1;
    public const int DabVibration = 100;
    public const float SheenTime = 0.8f;

    public required SpriteRenderer _lidSR;
    public required Node _creamDropGO;
    public required List<SpriteRenderer> _creamSprites;
    public required List<Node> _circleAnims;
    public required JarTilt _tweenJar;
    public required JarTilt _tweenLid;
    public Vector2 _offsetCream;
    public Vector2 _offsetAnimJarPos;

    private bool _isDone;
    private bool _laidThisDrag;
    private CancellationTokenSource? _cts;

    protected override IReadOnlyList<int> Slots => Turns;

    public override void OnStartDrag()
    {
        base.OnStartDrag();
        _laidThisDrag = false;
        _lidSR.SortingOrder += ADDITION_SORTING_ORDER;
        foreach (var circle in _circleAnims)
            circle.Show();
        foreach (var (index, cream) in _creamSprites.Index())
            if (cream.Node.Active)
                _circleAnims[index].Hide();
    }

    /// <summary>The jar is only carried while held: a dab goes where it is let go, not on every ring it passes.</summary>
    public override void OnDrag(Vector2 point)
    {
        if (_canDrag)
            Node.Position = point + _dragOffset;
    }

    public override void OnDrop()
    {
        _ = TryDropCream(Node.Position - _dragOffset);
        _ = CheckDropCream();
    }

    public bool CheckNextStep() => _creamSprites.TrueForAll(cream => cream.Node.Active);

    public async Task TryDropCream(Vector2 position)
    {
        var pointer = GetMouseWorldPosition() - _offsetCream;
        var index = _creamSprites.FindIndex(cream =>
            !cream.Node.Active && _canDrag && AtLeastFingerWide(cream.Bounds).Contains(pointer)
        );
        if (index >= 0)
        {
            var cream = _creamSprites[index];
            _circleAnims[index].Hide();
            _laidThisDrag = true;
            Feedback.Vibrate(DabVibration);
            ESound.Spread_Cream.Play();
            Node.Position = cream.Node.Position + _offsetAnimJarPos;
            cream.Node.KillTweens();
            cream.Node.Show();
            cream.Node.Scale = Vector2.Zero;
            _tweenJar.Play();
            _tweenLid.Play();
            _canDrag = false;
            await WaitFor(cream.Node.ScaleTo(1, SpreadTime));
            _canDrag = true;
            _tweenJar.Rewind();
            _tweenLid.Rewind();
        }
    }

    public async Task CheckDropCream()
    {
        if (_isDone)
            return;
        _cts?.Cancel();
        var cts = _cts = new CancellationTokenSource();
        while (!_canDrag)
        {
            await WaitFrames();
            if (cts.IsCancellationRequested)
                return;
        }
        _lidSR.SortingOrder -= ADDITION_SORTING_ORDER;
        if (CheckNextStep())
        {
            foreach (var circle in _circleAnims)
                circle.Hide();
            _isDone = true;
            _spriteRenderer.SortingOrder -= ADDITION_SORTING_ORDER;
            _creamDropGO.Show();
            _creamDropGO.FadeIn(SheenTime);
            // The dabs melt into the sheen as they are spread.
            foreach (var cream in _creamSprites)
                cream.FadeTo(0, SheenTime);
            SlideDisableTool(_spriteRenderer, _onCompleted);
            return;
        }
        // The rings of the dabs still to lay stay up, so the next try knows where to go; a drag that laid none was
        // a miss.
        PutBack(refused: !_laidThisDrag);
        // Putting it back stops every motion of the jar, its settling from the tip among them.
        _tweenJar.Rewind();
    }
}
