namespace Kivora.LevelReriva;

/// <summary>The tray comes in, and the cut pieces are moved onto it one at a time, in order.</summary>
public sealed class StepSort : Step
{
    private const float TrayTime = 1;

    public required Node _rerivaHolder;
    public required Tray _tray;
    public required Node _startTrayPos;
    public float _distanceToPlace = 0.3f;

    /// <summary>Called when a piece let go on the tray lay by no free place.</summary>
    public Action? _onRefused;

    /// <summary>The pieces, in the order in which they are placed.</summary>
    public List<Draggable> _rerivaList = [];

    private int _count;

    /// <summary>The piece that may be moved now, if any is left.</summary>
    public Draggable? NextPiece => _count < _rerivaList.Count ? _rerivaList[_count] : null;

    public override void InitStep()
    {
        base.InitStep();
        _rerivaHolder.Active = false;
        _tray.Node.LocalPosition = _startTrayPos.LocalPosition;
        _tray.SetActiveCollider(false).SetActive(false);
        _count = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _rerivaHolder.Active = true;
        SetInteractableAllSushi(false);
        ShowTray();
    }

    public void PlaceOnTray(Draggable piece)
    {
        if (piece.Detector?.CanDetected != true)
            return;
        if (Tray.FreePlaceNear(_tray.RerivaList, piece.Node, _distanceToPlace) is not { } slot)
        {
            // On the tray but by no free place: it goes home with the miss sound, and the free places show themselves.
            if (Refusal.IsInPlay)
            {
                piece.Node.Refused();
                _onRefused?.Invoke();
            }
            return;
        }
        piece.Take();
        piece.SetReturnToStartPosition(false);
        piece.Node.Active = false;
        slot.Active = true;
        _count++;
        ESound.drop.Play();
        Feedback.Vibrate(150);
        if (_count < _rerivaList.Count)
            _rerivaList[_count]._collider2d.Enabled = true;
        else
            EndStep();
    }

    public void SetInteractableAllSushi(bool interactable)
    {
        foreach (var piece in _rerivaList)
            piece.SetInteractable(interactable);
    }

    public void ShowTray() => StartRoutine(BringTray());

    private IEnumerable<Wait> BringTray()
    {
        _tray.SetActive(true);
        _tray.Node.KillTweens();
        yield return Wait.For(_tray.Node.LocalMoveXTo(0, TrayTime));
        _tray.SetActiveCollider(true);
        if (_rerivaList.Count > 0)
            _rerivaList[0]._collider2d.Enabled = true;
    }
}
