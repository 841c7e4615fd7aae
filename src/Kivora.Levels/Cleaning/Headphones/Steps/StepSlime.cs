/*
 * Plays the slime step as a chain in which each link opens the next. The box slides in from the
 * side, its lid becomes pressable on arrival, and the press unlocks the tool for dragging.
 * OnUpdate then watches the drag and, once the tool is near the headphone, hands over to
 * PlaySprites, which ends the step.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>
/// The slime tub's lid is tapped open, and the slime pressed onto the headband, where it spreads, lifts the dust and is
/// gone.
/// </summary>
public sealed class StepSlime : ConditionStep, IPressHandler
{
    private const float OffScreenX = 5;
    private const float ReachDistance = 1;
    private const float SpriteTime = 0.8f;

    public required Node _slimeBox;
    public required Node _slimeLid;
    public required Draggable _tool;
    public required Collider _collider;
    public required Node _headphone;
    public required Node _dirtySprite;
    public Vector2 _offset;
    public List<Sprite> _slimeSprites = [];

    private Vector2 _defaultToolPos;
    private bool _isDragging;
    private Routine? _sequence;

    public override void StartStep()
    {
        base.StartStep();
        _tool.SetInteractable(false);
        _tool.OnBeginDrag.Add(this, OnBeginDrag);
        _tool.OnEndDrag.Add(this, OnEndDrag);
        HeartHandler.Instance.ReadyForNextStep();
        _slimeBox
            .LocalMoveXTo(_defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                _tool.ResetStartPosition();
                _tool.SetInteractable(false);
                // OnCreate switched this collider off, so the lid takes no press until the box has
                // arrived.
                _collider.Enabled = true;
            });
    }

    /// <summary>A press on the lid pries it off, and the slime may be taken.</summary>
    public void OnPointerPress()
    {
        AudioManager.Instance.PlaySound(ESound.Pry);
        // Switched off before the lid shrinks, so that a second press cannot start the sound and
        // the tween again.
        _collider.Enabled = false;
        _slimeLid
            .ScaleTo(0, 0.36f, Ease.InBack)
            .OwnedBy(this)
            .Then(() =>
            {
                _slimeLid.Active = false;
                _tool.SetInteractable(true);
            });
    }

    protected override void OnCreate()
    {
        _defaultToolPos = _slimeBox.LocalPosition;
        // The resting place is saved before the move, because StartStep slides the box back to
        // that X.
        _slimeBox.LocalPosition = _defaultToolPos with { X = OffScreenX };
        _collider.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || _tool.Node.Position.DistanceTo(_headphone.Position) >= ReachDistance)
            return;
        // Clearing the flag makes the landing happen once: the next frame returns at the guard
        // above.
        _isDragging = false;
        _tool.Disable();
        _tool.SetCantBack();
        _tool.Node.Position = _headphone.Position + _offset;
        if (_sequence is not null)
            _sequence.Stop();
        _sequence = StartRoutine(PlaySprites());
        AudioManager.Instance.PlaySound(ESound.Slime);
    }

    private IEnumerable<Wait> PlaySprites()
    {
        var slime = _tool.Node;
        slime.ScaleTo(0.6f, 0.5f).OwnedBy(this);
        AudioManager.Instance.PlaySound(ESound.Open_Box);
        // Each picture stays for 0.8 seconds, the last one too, so three take 2.4; an empty list
        // goes straight on.
        foreach (var sprite in _slimeSprites)
        {
            slime.Sprite.Sprite = sprite;
            yield return Wait.Seconds(SpriteTime);
        }
        // The dirt goes while the slime still lies over it, before the shrinking uncovers the
        // spot.
        _dirtySprite.Active = false;
        var shrink = slime.ScaleTo(0, 0.36f, Ease.InBack).OwnedBy(this);
        yield return Wait.For(shrink);
        slime.Active = false;
        // Nothing waits for this slide: the step ends while the box is still leaving.
        _slimeBox.LocalMoveXTo(-OffScreenX, 0.5f).OwnedBy(this).Then(() => _slimeBox.Active = false);
        _tool.OnBeginDrag.Remove(OnBeginDrag);
        _tool.OnEndDrag.Remove(OnEndDrag);
        base.EndStep();
    }

    private void OnBeginDrag() => _isDragging = true;

    private void OnEndDrag() => _isDragging = false;
}
