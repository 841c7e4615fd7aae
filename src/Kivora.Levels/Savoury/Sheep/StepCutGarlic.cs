using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// The knife is laid on the garlic board, and each tap on the board then chops the garlic finer, one chop a picture;
/// after the last chop the knife goes back to its place.
/// </summary>
public sealed class StepCutGarlic : Step, IMeasuredWork
{
    public const float StrokeDepth = 0.5f;
    public const float StrokeTime = 0.1f;

    public required SpriteRenderer _targetSr;
    public required Node _knifeTf;
    public required Node _defaultGarlic;
    public required Node _objectSliced;
    public required PlaySound _cutSound;
    public List<Node> _garlics = [];
    public int _count;
    private Node _currentGarlic = null!;
    private Tween? _knifeTween;

    public EventList OnChopped { get; } = new();

    public float WorkDone => _garlics.Count == 0 ? 0 : (float)_count / _garlics.Count;

    public Node WorkedOn => _targetSr.Node;

    /// <summary>The knife waits raised over the top of the garlic, so the bar lies under the board, clear of it.</summary>
    public bool BarUnder => true;

    public override void StartStep()
    {
        base.StartStep();
        _count = 0;
        _currentGarlic = _defaultGarlic;
        draggable.OnBeginDrag.Add(OnBeginDrag);
        draggable.OnEndDrag.Add(OnEndDrag);
    }

    public override void EndStep()
    {
        base.EndStep();
        draggable.OnBeginDrag.Remove(OnBeginDrag);
        draggable.OnEndDrag.Remove(OnEndDrag);
    }

    protected override void OnUpdate()
    {
        if (
            stepState != StepState.Playing
            || _count >= _garlics.Count
            || !Pointer.WentDown
            || !SheepLevel.IsWithinBounds(_targetSr)
            || Feedback.IsPointerOverUI
            || !_knifeTf.Active
            || _knifeTween?.IsPlaying == true
        )
            return;
        Chop();
    }

    private void Chop()
    {
        _cutSound.Play();
        var rest = _knifeTf.LocalPosition.Y;
        _knifeTween = _knifeTf
            .LocalMoveYTo(rest - StrokeDepth, StrokeTime)
            .Then(() =>
            {
                _knifeTf.LocalMoveYTo(rest, StrokeTime);
                _currentGarlic.Hide();
                _currentGarlic = _garlics[_count];
                _currentGarlic.Show();
                _count++;
                OnChopped.Raise();
                if (_count == _garlics.Count)
                    Done();
            });
    }

    private void Done()
    {
        _garlics[^1].Parent?.Hide();
        _objectSliced.Show();
        _knifeTf.KillTweens();
        _knifeTf.LocalRotateTo(0, 0.3f);
        _knifeTf
            .MoveTo(draggable.Node.Position, 0.3f)
            .Then(() =>
            {
                _knifeTf.Hide();
                draggable.Node.Show();
                EndStep();
            });
    }

    private void OnBeginDrag() { }

    private void OnEndDrag()
    {
        if (!IsDroppedOn(_targetSr))
            return;
        _knifeTf.Show();
        draggable.Node.Hide();
    }
}
