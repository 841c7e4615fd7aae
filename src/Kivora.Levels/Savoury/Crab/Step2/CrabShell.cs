namespace Kivora.CrabLevel.Step2;

/// <summary>The top shell. It trembles while it is pried, and comes off after two seconds of it, over any holds.</summary>
public sealed class CrabShell : Component
{
    public EventList Removed { get; } = new();

    public required SpriteRenderer _spriteRenderer;
    public required CrabShellOpener _opener;

    /// <summary>Seconds of prying.</summary>
    public float _progressTarget = 2;

    private float _progress;
    private bool _isRemoved;
    private Tween? _shakingTween;

    public float Progress => _progress;

    public bool IsRemoved => _isRemoved;

    /// <summary>One physics step of prying.</summary>
    public void RemoveShell()
    {
        if (_isRemoved)
            return;
        _progress += Time.FixedDelta;
        _shakingTween ??= Node.ShakeRotation(10, 0.3f, vibrato: 10).Then(() => _shakingTween = null);
        if (_progress < _progressTarget)
            return;
        _isRemoved = true;
        FlyAway();
        _opener.PlayRemoveCrabShellAnimation();
    }

    public void FlyAway()
    {
        _shakingTween?.Kill();
        Node.LocalAngle = 0;
        if (!ESound.CrabLevel_OpenCrabBody.IsPlaying)
            ESound.CrabLevel_OpenCrabBody.Play();
        _spriteRenderer.FadeTo(0, 1);
        Node.MoveBy(new(0, 2), 1).Then(Removed.Raise);
    }
}
