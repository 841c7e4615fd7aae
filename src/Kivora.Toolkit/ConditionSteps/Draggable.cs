namespace Brask;

/// <summary>A tool that is picked up, dragged over the scene and dropped, and goes back to its start.</summary>
public class Draggable : ConditionTool<ConditionStep>
{
    /// <summary>Gives the tool a <see cref="Detector"/> for the colliders with this tag.</summary>
    public string _canDetectWithTag = "";
    public bool _playDragSound = true;
    public bool _canBack = true;

    private bool isRetired;

    public void SetCanBack() => _canBack = true;

    public void SetCantBack() => _canBack = false;

    public void SetIsDragging(bool value) => _isDragging = value;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        if (_playDragSound)
            ESound.pick.Play();
        PickUp();
    }

    /// <summary>
    /// A tool carried to where it reached nothing it looks for is refused: it flies home with the miss sound. Otherwise
    /// it goes home as <see cref="ConditionTool{TFamily}._returnToStartPosition"/> says.
    /// </summary>
    public override void OnPointerRelease()
    {
        if (!_isDragging || Drop())
            return;
        if (IsRefused && _canBack)
        {
            Refuse();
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

    private void Refuse()
    {
        _moveTween?.Kill();
        _moveTween = Node.FlyHome(new(_startPosition, 0), withSound: _playDragSound);
        ScaleTo(1);
    }

    /// <summary>The forced release of a pause. It reaches every tool that can be picked, whether it is held or not.</summary>
    public virtual void OnTimeout()
    {
        if (!_collider2d.Enabled)
            return;
        OnEndDrag.Raise();
        _isDragging = false;
        if (_canBack)
            GoToStart(flying: false);
    }

    /// <summary>Retires the tool: it no longer answers the pointer or a pause.</summary>
    public override void Disable()
    {
        isRetired = true;
        base.Disable();
    }

    protected override void OnCreate()
    {
        this.WatchTimeout(ForceRelease);
        this.WatchLevelState(CurLevelState_OnValueChanged);
        if (_canDetectWithTag != "")
            Node.GetOrAdd<Detector>().SetTag(_canDetectWithTag);
        base.OnCreate();
    }

    private void CurLevelState_OnValueChanged(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ForceRelease();
    }

    private void ForceRelease()
    {
        if (!isRetired)
            OnTimeout();
    }
}
