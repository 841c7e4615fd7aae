namespace Brindle.HorseShoe;

/// <summary>
/// The handle of a tool that works a surface of the hoof: it follows the finger with its working end while its step
/// lets it, loops its sound, and tells the step of the press, each drag frame and the release.
/// </summary>
public sealed class DragObject : Component, ITool, IPressHandler, IDragHandler, IReleaseHandler
{
    public const float Depth = -1;

    public required ScratchSurface _scratchCard;
    public required SpriteRenderer _sprite;
    public required Collider _polygonCollider2D;

    public bool _isPlaySound156;
    public bool _isPlaySound2;
    public bool _isPlaySound3;

    public Vector2 _initPosition;

    /// <summary>The step lets it be dragged.</summary>
    public bool _isDragging;

    /// <summary>Locked for good, whatever <see cref="_isDragging"/> says.</summary>
    public bool _isDraggingStep;

    public bool _isPlaySound;

    private bool isPressed;

    public EventList OnStartStep { get; } = new();
    public EventList OnDoingStep { get; } = new();
    public EventList OnEndStep { get; } = new();

    public bool CanDrag => _isDragging && !_isDraggingStep;

    bool ITool.IsHeld => isPressed && CanDrag && IsRunning;

    public void SetCallback(Action? onStartStep, Action? onDoingStep, Action? onEndStep)
    {
        if (onStartStep is not null)
            OnStartStep.Add(onStartStep);
        if (onDoingStep is not null)
            OnDoingStep.Add(onDoingStep);
        if (onEndStep is not null)
            OnEndStep.Add(onEndStep);
    }

    public void RemoveAllEvent()
    {
        OnStartStep.RemoveAll();
        OnDoingStep.RemoveAll();
        OnEndStep.RemoveAll();
    }

    public void EndStep()
    {
        _isDragging = false;
        _sprite.FadeTo(0, 0.6f);
        _polygonCollider2D.Enabled = false;
    }

    public void ResetPosition() => Node.LocalPosition = _initPosition;

    public void SetCanDrag(bool isCanDrag) => _isDragging = isCanDrag;

    public void SetCanDragStep(bool isCanDrag) => _isDraggingStep = isCanDrag;

    public void OnPlaySound()
    {
        if (_isPlaySound)
            return;
        var sound =
            _isPlaySound156 ? ESound.spray156_HorseShoe
            : _isPlaySound2 ? ESound.step2_sound_HorseShoe
            : _isPlaySound3 ? ESound.step3_sound_HorseShoe
            : ESound.None;
        if (sound == ESound.None)
            return;
        sound.Loop();
        _isPlaySound = true;
    }

    public void OnStopSound()
    {
        _isPlaySound = false;
        ESound.spray156_HorseShoe.Stop();
        ESound.step2_sound_HorseShoe.Stop();
        ESound.step3_sound_HorseShoe.Stop();
    }

    public void OnPointerPress()
    {
        isPressed = true;
        OnStartStep.Raise();
    }

    public void OnPointerDrag()
    {
        if (!isPressed || Feedback.IsPointerOverUI || !CanDrag)
            return;
        _scratchCard.InputEnabled = true;
        Node.Position3 = new(Pointer.WorldPosition, Depth);
        OnPlaySound();
        OnDoingStep.Raise();
    }

    /// <summary>Also over the interface: a release ignored there would leave the tool rubbing and looping under the HUD.</summary>
    public void OnPointerRelease()
    {
        if (!isPressed)
            return;
        isPressed = false;
        OnStopSound();
        _scratchCard.InputEnabled = false;
        OnEndStep.Raise();
    }

    protected override void OnCreate() => this.WatchPause(OnPause);

    private void OnPause()
    {
        OnStopSound();
        _scratchCard.InputEnabled = false;
    }
}
