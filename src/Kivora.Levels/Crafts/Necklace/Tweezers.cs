/*
 * Each frame of a drag measures the tool against the listed pieces; the first one within reach is
 * destroyed, counted and handed to CheckSnapPosition, which starts its animation and a real-time
 * delay. That delay either readies the tweezers for another pick or, once the count matches the
 * list, ends the step. StartStep must run first, since it subscribes the drag handlers that set
 * _isDragging.
 */
namespace Kivora.MakingNecklace;

/// <summary>
/// The tweezers pick the listed pieces one after the other: each is taken off as the tweezers come near it, carried
/// away by an animation of its own, and after the last the step ends.
/// </summary>
public sealed class Tweezers : ConditionStepCustom
{
    internal const float Reach = 1.2f;

    /// <summary>Real seconds between a pick and the next possible one.</summary>
    internal const float PickTime = 1.2f;

    public required Collider _collider;
    public List<Node> _listSnapPosition = [];
    public required SpriteRenderer _spriteTweezers;
    public required Node _necklaceLeftRight;
    public List<Node> _listAnimationLeftRight = [];
    public List<Node> _listLineTutorial = [];

    /// <summary>
    /// Set by the first pick, whichever piece it was, so it tells the second pick from the first.
    /// </summary>
    private bool _isPlayRightFirst;
    private bool _isDragging;
    private int _pickedCoverCount;

    public EventList OnSnapItem { get; } = new();

    public int PickedCount => _pickedCoverCount;

    public override void StartStep()
    {
        base.StartStep();
        _tool?.SetInteractable(false);
        Listen(true);
        ShowTool();
        PlayIndicators();
    }

    public void ShowTool()
    {
        HeartHandler.Instance.ReadyForNextStep();
        _tool?.SetInteractable(true);
        _tool?.ResetStartPosition();
        _collider.Enabled = true;
        Log.Info("Show");
    }

    /// <summary>The rings round the pieces turn, so that the player sees what to pick.</summary>
    public void PlayIndicators()
    {
        foreach (var line in _listLineTutorial)
        {
            line.Active = true;
            // Killing the old tweens first keeps a repeated call from stacking endless turns on
            // one ring.
            line.KillTweens();
            line.LocalAngle = 0;
            line.RotateBy(360, 3, Ease.Linear).Forever();
        }
    }

    public override void EndStep()
    {
        Listen(false);
        base.EndStep();
        _listLineTutorial.ForEach(line => line.Active = false);
    }

    public async void CheckSnapPosition(Node piece)
    {
        // A destroyed piece stays in the list, so its index still holds and Count remains the
        // total to pick.
        var index = _listSnapPosition.IndexOf(piece);
        _necklaceLeftRight.Active = false;
        if (index != 0)
        {
            // Piece 0 then piece 1 plays entries 2 and 0; piece 1 then piece 0 plays 1 and 3, so
            // the list needs four entries in that order.
            _listAnimationLeftRight[_isPlayRightFirst ? 0 : 1].Active = true;
            _isPlayRightFirst = true;
            _listLineTutorial[1].Active = false;
        }
        else
        {
            _listAnimationLeftRight[_isPlayRightFirst ? 3 : 2].Active = true;
            _isPlayRightFirst = true;
            _listLineTutorial[0].Active = false;
        }
        _tool?.ReturnToStartPosition();
        OnSnapItem.Raise();
        AfterRealTime(
            PickTime,
            () =>
            {
                _tool?.OnTimeout();
                _tool?.SetInteractable(true);
                // With two pieces, a count of 1 brings the tweezers back and a count of 2 ends the
                // step.
                if (_pickedCoverCount < _listSnapPosition.Count)
                {
                    _spriteTweezers.Enabled = true;
                    return;
                }
                _isDragging = false;
                _tool?.Disable();
                EndStep();
            }
        );
        await WaitSeconds(0.1f);
        ESound.Remove_Necklace.Play();
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || _tool is null || _pickedCoverCount >= _listSnapPosition.Count)
            return;
        foreach (var piece in _listSnapPosition)
        {
            if (!piece.Exists() || Vector3.Distance(_tool.Node.Position3, piece.Position3) >= Reach)
                continue;
            // Read before the piece is destroyed, so the tool can be set exactly where it lay.
            var at = piece.Position3;
            piece.Destroy();
            // Blocks further picks until a new drag begins, so one drag takes one piece.
            _isDragging = false;
            _pickedCoverCount++;
            _spriteTweezers.Enabled = false;
            _tool.Node.Position3 = at;
            _tool.SetInteractable(false);
            CheckSnapPosition(piece);
            return;
        }
    }

    protected override void OnDisable() => ESound.Remove_Necklace.Stop();

    private void Listen(bool on)
    {
        if (_tool is null)
            return;
        // Removing before adding keeps a repeated StartStep from subscribing the handlers twice.
        _tool.OnBeginDrag.Remove(OnPicked);
        _tool.OnEndDrag.Remove(OnLetGo);
        if (!on)
            return;
        _tool.OnBeginDrag.Add(OnPicked);
        _tool.OnEndDrag.Add(OnLetGo);
    }

    private void OnPicked() => _isDragging = _tool?.IsDragging == true;

    private void OnLetGo() => _isDragging = false;
}
