/*
 * Lets the cushions be dragged off one by one and ends the step when the last is gone. StartStep
 * slides the headphones in and only then hooks up the drag handlers. OnBeginDrag records the held
 * cushion and where it was, OnUpdate measures the pull, and OnEndDrag forgets a cushion let go too
 * soon. _indicators pairs with _covers by index.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The worn ear cushions are pulled off the headphones, each by more than two units.</summary>
public sealed class StepPickupCover : ConditionStep
{
    private const float OffScreenX = 6;
    internal const float PullDistance = 2;

    public required Node _headphonePhase2;
    public List<Draggable> _covers = [];
    public List<Node> _indicators = [];

    private int _pickedCoverCount;
    private Vector2 _currentPos;
    private Draggable? _currentCover;

    /// <summary>Raised with a cushion as it comes off, before it goes.</summary>
    public EventList<Node> OnPulledOff { get; } = new();

    public override void StartStep()
    {
        _headphonePhase2.Active = true;
        _headphonePhase2
            .LocalMoveXTo(0, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                foreach (var cover in _covers)
                {
                    var picked = cover;
                    cover.OnBeginDrag.Add(this, () => OnBeginDrag(picked));
                    cover.OnEndDrag.Add(this, () => OnEndDrag(picked));
                    cover.ResetStartPosition();
                    cover.SetInteractable(true);
                }
                _indicators.ForEach(indicator => indicator.Spin());
            });
        base.StartStep();
    }

    public override void EndStep()
    {
        // The rings are set to turn forever, so any still turning have to be stopped here.
        _indicators.ForEach(indicator => Tween.KillAll(indicator));
        base.EndStep();
    }

    protected override void OnCreate()
    {
        HeartHandler.Instance.ShowHeart(true);
        _headphonePhase2.LocalPosition = _headphonePhase2.LocalPosition with { X = OffScreenX };
        _headphonePhase2.Active = false;
    }

    protected override void OnUpdate()
    {
        // The pull is measured from where this drag began and must be more than 2: from X 1, a
        // cushion at X 3 stays on and one at X 3.1 comes off.
        if (_currentCover is not { } cover || cover.Node.Position.DistanceTo(_currentPos) <= PullDistance)
            return;
        var index = _covers.IndexOf(cover);
        // There may be fewer rings than cushions, and a cushion without one still comes off.
        if (index < _indicators.Count)
            _indicators[index].StopSpinning();
        // Listeners are given the node before it is destroyed, so this has to stay ahead of
        // Destroy.
        OnPulledOff.Raise(cover.Node);
        cover.Disable();
        cover.Node.Destroy();
        _currentCover = null;
        if (++_pickedCoverCount == _covers.Count)
            EndStep();
    }

    private void OnBeginDrag(Draggable cover)
    {
        AudioManager.Instance.PlaySound(ESound.Remove_Rubber);
        (_currentCover, _currentPos) = (cover, cover.Node.Position);
    }

    // A pause lets go of every cushion, held or not: only the one that was picked is let go of here.
    private void OnEndDrag(Draggable cover)
    {
        if (cover == _currentCover)
            _currentCover = null;
    }
}
