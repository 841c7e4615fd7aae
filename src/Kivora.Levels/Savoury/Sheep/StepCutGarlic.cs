using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// The knife is laid on the garlic board, and each tap on the board then chops the garlic finer, one chop a picture;
/// after the last chop the knife goes back to its place. While the press that laid the knife is still down, the poised
/// knife follows the finger up and down over the board, and each stroke that takes the finger out and back again over
/// the garlic, up and down or to and fro, chops as a tap does.
/// </summary>
public sealed class StepCutGarlic : Step, IMeasuredWork
{
    public const float StrokeDepth = 0.5f;
    public const float StrokeTime = 0.1f;

    /// <summary>How far the finger goes out and comes back again for a stroke of the held press to chop, in screen pixels.</summary>
    public const float StrokeReach = 60;

    /// <summary>How far the poised knife follows the finger above and below where it waits, in its own measure.</summary>
    public const float FollowUp = 0.25f,
        FollowDown = 0.35f;

    public required SpriteRenderer _targetSr;
    public required Node _knifeTf;
    public required Node _defaultGarlic;
    public required Node _objectSliced;
    public required PlaySound _cutSound;
    public List<Node> _garlics = [];
    public int _count;
    private Node _currentGarlic = null!;
    private Tween? _knifeTween;

    // The press that laid the knife, while it is still down: where the finger holds the knife at rest, where its stroke
    // began, the farthest it has gone from there, and whether that is a stroke's length away.
    private bool carried;
    private float anchor;
    private Vector2 start;
    private Vector2 farthest;
    private bool raised;
    private float restY;

    public EventList OnChopped { get; } = new();

    public float WorkDone => _garlics.Count == 0 ? 0 : (float)_count / _garlics.Count;

    public Node WorkedOn => _targetSr.Node;

    /// <summary>The knife waits raised over the top of the garlic, so the bar lies under the board, clear of it.</summary>
    public bool BarUnder => true;

    /// <summary>Whether the press that laid the knife is still down, so that the knife follows its strokes.</summary>
    public bool IsStroking => carried;

    public override void StartStep()
    {
        base.StartStep();
        _count = 0;
        _currentGarlic = _defaultGarlic;
        restY = _knifeTf.LocalPosition.Y;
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
        FollowStroke();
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

    private void FollowStroke()
    {
        if (!carried)
            return;
        carried = Pointer.IsPressed && stepState == StepState.Playing && _count < _garlics.Count && _knifeTf.Active;
        if (!carried)
        {
            // Let go, the knife waits poised again where the taps find it.
            if (_knifeTf.Active && _knifeTween?.IsPlaying != true)
                _knifeTf.LocalMoveYTo(restY, StrokeTime);
            return;
        }
        var point = Finger();
        var y = point.Y;
        var reach = StrokeReach / Camera.Main.PixelsPerUnit;
        var measure = _knifeTf.Parent!.Scale.Y;
        // The knife follows within its reach: a finger beyond it draws the place of rest along.
        anchor = Math.Clamp(anchor, y - FollowUp * measure, y + FollowDown * measure);
        if (_knifeTween?.IsPlaying != true)
            _knifeTf.LocalPosition = _knifeTf.LocalPosition with { Y = restY + (y - anchor) / measure };
        // A stroke goes a stroke's length out and comes as far back, whichever way: up and down onto the garlic as a
        // chop, or to and fro across it as a saw, as the meat was cut.
        if (point.DistanceTo(start) > farthest.DistanceTo(start))
            farthest = point;
        raised |= farthest.DistanceTo(start) >= reach;
        if (
            !raised
            || point.DistanceTo(farthest) < reach
            || !SheepLevel.IsWithinBounds(_targetSr)
            || _knifeTween?.IsPlaying == true
        )
            return;
        raised = false;
        start = farthest = point;
        // The chop ends with the knife at rest where the finger came back.
        anchor = y;
        Chop();
    }

    private static Vector2 Finger()
    {
        var world = SheepLevel.GetMouseWorldPosition();
        return new(world.X, world.Y);
    }

    private void Chop()
    {
        _cutSound.Play();
        var rest = restY;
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
        // Laid while the finger is still down: the same press strokes the knife on.
        carried = Pointer.IsPressed;
        start = farthest = Finger();
        anchor = start.Y;
        raised = false;
    }
}
