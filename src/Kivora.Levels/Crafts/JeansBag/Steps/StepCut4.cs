/*
 * Ends the step when the belt loops are gone. While the tool is dragged, OnUpdate looks for a loop
 * near the holder, counts it, starts the snip animation and destroys it, at most one per update.
 * The last loop leads through EndStep to Ending, which waits, unhooks the drag handlers, ends the
 * step in the base class and hides the tool. OnCreate must run first, since it hooks up dragging
 * and records the blades' rest angles.
 */
using Brindle.RorarOruzeruzi;

/// <summary>Snips the belt loops off one by one as the scissors pass over them.</summary>
public sealed class StepCut4 : Brindle.LevelBrindleBag.BagSubStep
{
    private const float Reach = 0.3f;
    private const float SnipTime = 0.15f;

    public required Node _holder;
    public required Node _scissorsBack;
    public required Node _scissorsFront;
    public required List<SpriteRenderer> _beltParts;

    private SpriteRenderer? _currentBelt;
    private bool _isDragging;
    /// <summary>
    /// Loops cut so far. The list never shrinks, so this count, not the list's length, tells when
    /// the work is done.
    /// </summary>
    private int _count;
    private float _defaultRotationZBack;
    private float _defaultRotationZFront;
    private Tween? _cuttingSequence;

    public int Count => _count;

    public override void EndStep()
    {
        if (StepState == StepState.Playing)
            Ending().Forget();
    }

    public override void HideTool(float delay = 0, Action? onComplete = null) => ReturnAndHide(delay, onComplete);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(EndDrag);
        (_defaultRotationZBack, _defaultRotationZFront) = (_scissorsBack.LocalAngle, _scissorsFront.LocalAngle);
    }

    protected override void OnUpdate()
    {
        // With 4 loops the fourth snip makes the count 4, and from then on this guard returns at
        // once. An empty list also returns here.
        if (!_isDragging || _count >= _beltParts.Count || _currentBelt is not null)
            return;
        if (PartAtHolder() is not { } part)
            return;
        _currentBelt = part;
        _count++;
        PlayAnim();
        part.Node.Destroy();
        _currentBelt = null;
        if (_count == _beltParts.Count)
            EndStep();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _cuttingSequence?.Kill();
    }

    /// <summary>The first part left, in list order, within reach of the blades.</summary>
    private SpriteRenderer? PartAtHolder()
    {
        // Destroyed loops stay in the list, so existence is tested before the position is read.
        foreach (var part in _beltParts)
            if (part.Exists() && part.Node.Position.DistanceTo(_holder.Position) < Reach)
                return part;
        return null;
    }

    /// <summary>
    /// The blades turn to 12 degrees in 0.15 s, the sound plays, and they take another 0.15 s back
    /// to the recorded angles.
    /// </summary>
    private void PlayAnim() =>
        _cuttingSequence = NewSequence()
            .Append(_scissorsBack.LocalRotateTo(12, SnipTime, Ease.Linear))
            .Join(_scissorsFront.LocalRotateTo(12, SnipTime, Ease.Linear))
            .Call(() => AudioManager.Instance.PlaySound(ESound.BrindleBag_Scissors))
            .Append(_scissorsBack.LocalRotateTo(_defaultRotationZBack, SnipTime, Ease.Linear))
            .Join(_scissorsFront.LocalRotateTo(_defaultRotationZFront, SnipTime, Ease.Linear));

    private void BeginDrag()
    {
        CheckPickItem();
        _isDragging = true;
    }

    private void EndDrag() => _isDragging = false;

    private async Task Ending()
    {
        groupStep?.SetToolsInteractable(false, Tool);
        // Half a second outlasts the 0.3 s snip, so the last cut is seen to finish before the tool
        // leaves.
        await WaitSeconds(0.5f);
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(EndDrag);
        HeartHandler.Instance.ReadyForNextStep();
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractable(true, Tool));
    }
}
