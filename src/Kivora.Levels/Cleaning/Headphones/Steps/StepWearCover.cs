/*
 * Has each cushion dragged from the box to its own place on the headphones. StartStep brings the
 * box in and hooks up the drags, OnBeginDrag notes the held cushion and swaps its picture, and
 * OnUpdate tests that cushion's distance and fits it. The step ends when as many have been fitted
 * as there are covers.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>Back to the whole headphones: the new cushions are taken from their box and fitted in their places.</summary>
public sealed class StepWearCover : ConditionStep
{
    private const float OffScreenX = 6;
    private const float FitDistance = 1;

    public required Node _headphonePhase2;
    public required Node _headphoneRight;
    public required Node _dirtyRight;
    public required Node _dirtyLeft;
    public required Node _box;
    /// <summary>
    /// The three lists run in parallel: the cover at index 1 wears sprite 1 and goes to position 1,
    /// so reordering one means reordering all.
    /// </summary>
    public List<Draggable> _covers = [];
    public List<Sprite> _coverSprites = [];
    public List<Node> _coverPositions = [];

    private Draggable? _currentCover;
    /// <summary>
    /// The picture the held cushion had before the drag, kept so that a release short of its place
    /// can restore it.
    /// </summary>
    private Sprite? _currentSprite;
    private Vector2 _defaultToolPos;
    private int _coverCount;

    /// <summary>Raised with a cushion as it is fitted.</summary>
    public EventList<Node> OnFitted { get; } = new();

    public override void StartStep()
    {
        base.StartStep();
        _dirtyLeft.Active = false;
        _dirtyRight.Active = false;
        _headphonePhase2.Active = true;
        _headphoneRight.Active = false;
        HeartHandler.Instance.ReadyForNextStep();
        _box.LocalMoveXTo(_defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                foreach (var cover in _covers)
                {
                    cover.ResetStartPosition();
                    cover.SetInteractable(true);
                }
            });
        foreach (var cover in _covers)
        {
            var picked = cover;
            cover.OnBeginDrag.Add(this, () => OnBeginDrag(picked));
            cover.OnEndDrag.Add(this, () => OnEndDrag(picked));
        }
    }

    public override void EndStep()
    {
        _box.LocalMoveXTo(-OffScreenX, 0.5f).OwnedBy(this).Then(() => _box.Active = false);
        base.EndStep();
    }

    protected override void OnCreate()
    {
        // Saved before the box is moved aside, as StartStep slides it back to this X.
        _defaultToolPos = _box.LocalPosition;
        _box.LocalPosition = _defaultToolPos with { X = OffScreenX };
    }

    protected override void OnUpdate()
    {
        if (_currentCover is not { } cover)
            return;
        var index = _covers.IndexOf(cover);
        var place = _coverPositions[index];
        // The distance must be below 1: at 0.9 the cushion snaps into place, at exactly 1 it does
        // not.
        if (cover.Node.Position.DistanceTo(place.Position) >= FitDistance)
            return;
        AudioManager.Instance.PlaySound(ESound.Attach);
        cover.Node.SetParent(_headphonePhase2);
        cover.Node.Position = place.Position;
        cover.Node.LocalAngle = place.LocalAngle;
        cover.Node.PunchScale(0.1f, 0.36f, vibrato: 1, elasticity: 1);
        cover.SetCantBack();
        cover.Disable();
        (_currentCover, _currentSprite) = (null, null);
        OnFitted.Raise(cover.Node);
        // Counted after OnFitted, so listeners hear of the last cushion before the step ends; with
        // two covers, the second brings the count to 2.
        if (++_coverCount == _covers.Count)
            EndStep();
    }

    private void OnBeginDrag(Draggable cover)
    {
        var index = _covers.IndexOf(cover);
        // A cushion with no sprite at its index never becomes the current one, so OnUpdate passes
        // it over.
        if (index >= _coverSprites.Count)
            return;
        _currentCover = cover;
        _currentSprite = cover.Node.Sprite.Sprite;
        cover.Node.Sprite.Sprite = _coverSprites[index];
    }

    // A pause lets go of every cushion, held or not: only the one that was picked gets its own picture back.
    private void OnEndDrag(Draggable cover)
    {
        // Fitting clears _currentCover, so a release after it stops here and the cushion keeps its
        // fitted picture.
        if (cover != _currentCover)
            return;
        if (_currentSprite is not null)
            cover.Node.Sprite.Sprite = _currentSprite;
        (_currentCover, _currentSprite) = (null, null);
    }
}
