/*
 * Slides the case and the earbuds in, then checks each frame whether the held earbud is near its
 * drop point. One that is near is taken out of the player's hand, snapped there and lowered into
 * its well. When the last has settled, EndStep swaps the sprite and shows the next phase. The
 * lists of earbuds, targets and resting places are matched by index, so their order must agree.
 */
using Brask;

namespace Brindle.LevelCleanAirpod;

/// <summary>The clean earbuds are brought over their wells in the clean case, settle in, and the case shuts.</summary>
public sealed class StepWearAirpods : ConditionStep
{
    private const float ParkingX = 6;

    /// <summary>How far over its target a bud is taken.</summary>
    public const float Above = 2.2f;
    /// <summary>
    /// An earbud counts as brought when it is closer than this to its drop point. With a target at
    /// (1, 0) the point is (1, 2.2): an earbud at (1, 1.8) is 0.4 away and is taken, one at (1,
    /// 1.7) is not.
    /// </summary>
    private const float Reach = 0.5f;

    public required Sprite _newAirpodsSprite;
    public required SpriteRenderer _airpodsOutside;
    public required Node _currentPhase;
    public required Node _beforePhase;
    public required Node _afterPhase;
    public List<Draggable> _airpodsList = [];
    public List<Node> _targetPoints = [];

    private readonly List<Vector3> _defaultPosList = [];
    private int _count;
    /// <summary>
    /// Lets OnUpdate skip the distance checks while no earbud is held.
    /// </summary>
    private bool _isDragging;

    /// <summary>Where an earbud is to be brought: over its well, from where it settles in.</summary>
    public Vector2 DropPoint(int index) => _targetPoints[index].Position + new Vector2(0, Above);

    public void OnBeginDrag(Draggable draggable) => _isDragging = true;

    // A pause lets go of every earbud, held or not: only the release of the one held counts here.
    public void OnEndDrag(Draggable draggable)
    {
        if (draggable.IsDragging)
            _isDragging = false;
    }

    public override void StartStep()
    {
        _currentPhase.LocalPosition = _currentPhase.LocalPosition with { X = ParkingX };
        _currentPhase.Active = true;
        _beforePhase.Active = false;
        _currentPhase.LocalMoveXTo(0, 0.5f).OwnedBy(this);
        foreach (var airpod in _airpodsList)
        {
            // The drag events pass no argument, so each handler carries its own earbud.
            var held = airpod;
            airpod.OnBeginDrag.Add(this, () => OnBeginDrag(held));
            airpod.OnEndDrag.Add(this, () => OnEndDrag(held));
        }
        base.StartStep();
        foreach (var (index, airpod) in _airpodsList.Index())
        {
            // Not to be picked up while sliding: the tween would pull against the hand, and the
            // start position is only right on arrival.
            airpod.SetInteractable(false);
            airpod
                .Node.LocalMoveXTo(_defaultPosList[index].X, 0.5f)
                .OwnedBy(this)
                .Then(() =>
                {
                    airpod.ResetStartPosition();
                    airpod.SetInteractable(true);
                });
        }
    }

    public override void EndStep()
    {
        foreach (var airpod in _airpodsList)
        {
            airpod.OnBeginDrag.RemoveAll();
            airpod.OnEndDrag.RemoveAll();
            airpod.Node.Active = false;
        }
        _airpodsOutside.Sprite = _newAirpodsSprite;
        _currentPhase.Active = false;
        _afterPhase.Active = true;
        AudioManager.Instance.PlaySound(ESound.CleanAirpods_Box_Close);
        base.EndStep();
    }

    protected override void OnCreate()
    {
        foreach (var airpod in _airpodsList)
        {
            // Filled in the order of _airpodsList and before parking, so that StartStep can look
            // up each resting place by the same index.
            _defaultPosList.Add(airpod.Node.LocalPosition3);
            airpod.Node.LocalPosition = airpod.Node.LocalPosition with { X = ParkingX };
        }
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        foreach (var (index, airpod) in _airpodsList.Index())
        {
            var drop = DropPoint(index);
            if (!airpod.IsDragging || airpod.Node.Position.DistanceTo(drop) >= Reach)
                continue;
            // Raised while the earbud still counts as dragged, because OnEndDrag clears
            // _isDragging only then. Raised after the drag had ended, it would leave the flag set.
            airpod.OnEndDrag.Raise();
            airpod.Reached();
            airpod.Disable();
            airpod.Node.Position = drop;
            airpod.Node.Scale = Vector2.One;
            AudioManager.Instance.PlaySound(ESound.Attach);
            // Stops whatever tween still moves the earbud, so that only the one below does.
            Tween.KillAll(airpod.Node);
            // Only the height is animated, as the snap has already set X. The target's local Y is
            // used as the earbud's own, so both need parents with the same vertical origin and
            // scale.
            airpod
                .Node.LocalMoveYTo(_targetPoints[index].LocalPosition.Y, 0.5f)
                .OwnedBy(this)
                .Then(() =>
                {
                    // Counted on settling, not on the snap, so the case does not shut over an
                    // earbud still on its way down.
                    if (++_count == _airpodsList.Count)
                        EndStep();
                });
            return;
        }
    }
}
