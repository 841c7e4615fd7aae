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
    /// Picks the tool up again if the press that brought it here is still down, so that a tool which was busy for a
    /// moment (settling into its working place) goes on working under the same finger.
    /// </summary>
    public void ResumeHeldPress()
    {
        if (!_isDragging && _collider2d.Enabled && Pointer.IsPressed && Pointer.Target == Node)
            PickUp();
    }

    public override void OnPointerRelease()
    {
        if (!_isDragging || Drop())
            return;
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
