namespace Kivora.CarWash;

/// <summary>A hand tool that reads the pointer itself. Its parent must sit at the world's origin.</summary>
public sealed class CarWashTool : Component, ITool
{
    public Vector2 _offsetDrag;
    public required Particles _particle;
    public required SpriteRenderer _spriteRenderer;
    public bool _isFollowMouse = true;
    public bool _isAutoSnapBackToPosition = true;

    private bool _isTweening;
    private bool _isBeingHeld;
    private Vector2 _originalPosition;

    /// <summary>True at the pick, false at the drop.</summary>
    public event Action<bool>? OnBeingHeld;

    /// <summary>From the pointer to where the tool works.</summary>
    public Vector2 OffsetDrag => _offsetDrag;
    public bool IsBeingHeld => _isBeingHeld;

    /// <summary>While it flies in or fades, it ignores the pointer.</summary>
    public bool IsTweening => _isTweening;

    bool ITool.IsHeld => _isBeingHeld && IsRunning;

    /// <summary>Flies in from the screen's bottom-right corner, or flipped from its bottom-left.</summary>
    public void DOLocalMoveFrom(bool isFlip)
    {
        var corner = Utilities.GetMinXAndMinY();
        DOLocalMoveFrom(isFlip ? corner : corner with { X = Utilities.GetMaxXAndMaxY().X }, 0.5f, Ease.InBack);
    }

    public void DOLocalMoveFrom(Vector2 startValue, float duration, Ease ease)
    {
        _isTweening = true;
        Node.LocalMoveTo(startValue, duration, ease).From().Then(() => _isTweening = false);
    }

    public void DOFade(float fadeValue, float fadeTime, Action? onComplete = null)
    {
        _isTweening = true;
        _spriteRenderer.KillTweens();
        _spriteRenderer.Alpha = 1;
        _spriteRenderer.FadeTo(fadeValue, fadeTime).Then(() => _isTweening = false).Then(onComplete);
    }

    public void SetActive(bool value) => Node.Active = value;

    public void SetParticleActive(bool value) => _particle.SetPlaying(value);

    public void ChangeSprite(Sprite sprite) => _spriteRenderer.Sprite = sprite;

    public bool IsMouseOverTool(Vector2 point) => _spriteRenderer.Bounds.Contains(point);

    /// <summary>Lets go of it, if it is held.</summary>
    public void Drop()
    {
        if (!_isBeingHeld)
            return;
        if (_isAutoSnapBackToPosition)
            Node.LocalPosition = _originalPosition;
        SetHeld(false);
    }

    protected override void OnCreate() => _originalPosition = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (_isTweening || !(_isBeingHeld || Pointer.WentDown))
            return;
        if (Feedback.IsPointerOverUI)
            Drop();
        else if (Pointer.WentDown && IsMouseOverTool(Pointer.WorldPosition))
            SetHeld(true);

        if (_isBeingHeld && _isFollowMouse)
            Node.LocalPosition = Pointer.WorldPosition;
        if (Pointer.WentUp)
            Drop();
    }

    private void SetHeld(bool isHeld)
    {
        _isBeingHeld = isHeld;
        OnBeingHeld?.Invoke(isHeld);
        SetParticleActive(isHeld);
    }
}
