/*
 * Turns horizontal swipes into the five cuts of the long dough. Press and drag record two points,
 * release compares them, and a long enough swipe in the awaited direction starts the cut routine.
 * That routine drives the knife across, rescales the strip, shows a small piece and turns the
 * knife for the opposite swipe. After the fifth cut the pieces move to their targets and
 * CutCompleted is raised. While a cut runs, _isPlayingAnimation and the disabled collider keep new
 * swipes out.
 */
using Brask;
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>The swipes across the long dough: five cuts, right and left in turn, make six pieces.</summary>
public sealed class CutDoughController : Component, IPressHandler, IDragHandler, IReleaseHandler
{
    private const float SwipeLength = 3;
    private const float CutTravel = 9;
    private const float CutTime = 0.5f;
    private const int Cuts = 5;

    public EventList CutCompleted { get; } = new();

    public required Collider _boxCollider2D;
    public required DoughCutter _doughCutter;
    public required Node _longDough;
    public required float[] _loughDoughScaleYValues;
    public required Node[] _smallDoughs;
    public required Node[] _smallDoughsTargets;

    private int _doughtCutCount;
    private Vector2 _startPos;
    private Vector2 _currentPos;
    private bool _isDragging;
    private bool _isPlayingAnimation;
    private SwipeDirection _curSwipeDirection = SwipeDirection.Right;

    /// <summary>The direction of the swipe that is awaited next.</summary>
    public SwipeDirection AwaitedDirection => _curSwipeDirection;

    /// <summary>
    /// Stays true after the fifth cut, since OnCutDone returns before clearing the flag; no sixth
    /// cut can start.
    /// </summary>
    public bool IsCutting => _isPlayingAnimation;

    public void StartCutDough() => _boxCollider2D.Enabled = true;

    public void OnPointerPress() => (_startPos, _isDragging) = (Pointer.WorldPosition, true);

    public void OnPointerDrag()
    {
        if (_isDragging)
            _currentPos = Pointer.WorldPosition;
    }

    public void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        _isDragging = false;
        DetectDragDirection();
    }

    private void DetectDragDirection()
    {
        // Only the horizontal distance counts. From x -2 to x 2 gives 4, more than 3, so a right
        // swipe; exactly 3 or -3 is neither direction.
        var dx = _currentPos.X - _startPos.X;
        if (dx > SwipeLength)
            OnDrag(SwipeDirection.Right);
        else if (dx < -SwipeLength)
            OnDrag(SwipeDirection.Left);
    }

    private void OnDrag(SwipeDirection direction)
    {
        // A swipe the wrong way is ignored without any penalty, and the same direction stays
        // awaited.
        if (!_isPlayingAnimation && direction == _curSwipeDirection)
            DoCutDough();
    }

    private void DoCutDough()
    {
        // Raised before the routine starts, so the first cut is number 1 and uses index 0 of the
        // scales and the small pieces.
        _doughtCutCount++;
        StartRoutine(PlayCutDoughAnimation(_doughtCutCount, OnCutDone));
    }

    private IEnumerable<Wait> PlayCutDoughAnimation(int doughCutCount, Action animationCompleted)
    {
        _isPlayingAnimation = true;
        _boxCollider2D.Enabled = false;
        var cutter = _doughCutter.Node;
        // Worked out before the knife moves, because its X changes below. A knife at -4.5 cutting
        // right goes to 0, where the dough parts, and on to 4.5, from where the next cut goes
        // left.
        var targetX = cutter.X + (_curSwipeDirection == SwipeDirection.Left ? -CutTravel : CutTravel);
        yield return Wait.For(cutter.MoveXTo(0, CutTime, Ease.Linear));
        _longDough.Scale = _longDough.Scale with { Y = _loughDoughScaleYValues[doughCutCount - 1] };
        _smallDoughs[doughCutCount - 1].Show();
        ESound.RureDore_CutDough.Play();
        if (_doughtCutCount >= Cuts)
        {
            // Cuts one to five show one piece each; the last cut also leaves the end of the strip,
            // which is the final piece.
            _smallDoughs[^1].Show();
            yield return Wait.For(cutter.MoveXTo(targetX, CutTime, Ease.Linear));
            animationCompleted();
            yield break;
        }
        yield return Wait.For(cutter.MoveXTo(targetX, CutTime, Ease.Linear));
        _doughCutter.ChangeState(DoughCutter.EState.Down);
        yield return Wait.For(cutter.MoveBy(new(0, -2.4f), CutTime));
        // The direction flips only later, in OnCutDone, so the knife is given the opposite of the
        // current one: after a left cut it faces right.
        _doughCutter.ChangeState(
            _curSwipeDirection == SwipeDirection.Left ? DoughCutter.EState.Right : DoughCutter.EState.Left
        );
        animationCompleted();
    }

    private void OnCutDone()
    {
        if (_doughtCutCount == Cuts)
        {
            StartRoutine(OnCutComplete());
            return;
        }
        _isPlayingAnimation = false;
        _curSwipeDirection = _curSwipeDirection == SwipeDirection.Left ? SwipeDirection.Right : SwipeDirection.Left;
        _boxCollider2D.Enabled = true;
    }

    private IEnumerable<Wait> OnCutComplete()
    {
        _boxCollider2D.Enabled = false;
        LevelObjectAnimationHelper.FadeAway(_doughCutter, _doughCutter._spriteRenderer, 0.8f);
        _longDough.Hide();
        // ToArray runs the lazy Zip at once, so the moves start together and can then be awaited
        // as a group. Zip stops at the shorter array, so a piece without a target would not move.
        var moves = _smallDoughs.Zip(_smallDoughsTargets, (piece, target) => piece.MoveTo(target, 0.8f)).ToArray();
        yield return Wait.All([.. moves.Select(Wait.For)]);
        Node.Hide();
        CutCompleted.Raise();
    }
}
