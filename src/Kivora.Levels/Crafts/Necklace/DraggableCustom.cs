namespace Kivora.MakingNecklace;

/// <summary>
/// The drag of the sanding and polishing tools: it follows the pointer, is drawn above the rest while held, and goes
/// back to its start when let go.
/// </summary>
public sealed class DraggableCustom : ConditionTool<ConditionStepCustom>
{
    private const int Raise = 20;

    /// <summary>Gives the tool a detector of the quiet family for the colliders with this tag.</summary>
    public string _canDetectWithTag = "";
    public bool _playDragSound = true;
    public bool _canBack = true;

    /// <summary>Its drawing order is raised, and must come down once however the hold ends.</summary>
    private bool isRaised;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        PickUp();
        SetRaised(true);
        if (_playDragSound)
            ESound.pick.Play();
    }

    public override void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        Log.Info(" End Drag ");
        SetRaised(false);
        if (Drop())
            return;
        if (IsRefused && _canBack)
        {
            _moveTween?.Kill();
            _moveTween = Node.FlyHome(new(_startPosition, 0), withSound: _playDragSound);
            ScaleTo(1);
            return;
        }
        if (_playDragSound)
            ESound.drop.Play();
        ReturnToStartPosition();
    }

    public override void ReturnToStartPosition()
    {
        if (!_canBack)
            return;
        GoToStart(_returnToStartPosition);
        ScaleTo(1);
    }

    /// <summary>The forced release of a pause: only while it can be picked.</summary>
    public void OnTimeout()
    {
        if (!_collider2d.Enabled)
            return;
        OnEndDrag.Raise();
        _isDragging = false;
        SetRaised(false);
        if (_canBack)
            GoToStart(flying: false);
    }

    public void SetCollider(bool value) => _collider2d.Enabled = value;

    public void SetIsDragging(bool value) => _isDragging = value;

    public void SetCantBack() => _canBack = false;

    /// <summary>Lets go of a pick that was refused, a moment later, as a release would.</summary>
    public async void MouseUp()
    {
        await WaitSeconds(0.01f);
        OnEndDrag.Raise();
        SetRaised(false);
    }

    public override void Disable()
    {
        SetRaised(false);
        base.Disable();
    }

    protected override void OnCreate()
    {
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause)
                OnTimeout();
        });
        if (_canDetectWithTag != "")
            Node.GetOrAdd<StepSystem.Detector>().SetTag(_canDetectWithTag);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
    }

    private void SetRaised(bool raised)
    {
        if (raised == isRaised || _spriteRenderer is null)
            return;
        isRaised = raised;
        _spriteRenderer.SortingOrder += raised ? Raise : -Raise;
    }
}
