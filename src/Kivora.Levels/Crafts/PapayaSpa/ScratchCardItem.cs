namespace Kivora.Level.Papaya;

/// <summary>A tool that wipes one of the face's layers off, or paints it on, while it is held over it.</summary>
public class ScratchCardItem : Item
{
    public const int DoneVibration = 100;
    public const float RestoreDone = 0.1f;
    public const float EraseDone = 0.9f;

    public required ScratchSurface _scratchCard;

    /// <summary>From the finger to where the tool works, so that it paints at its tip.</summary>
    public Vector2 _brushOffset;

    protected float _progress;
    protected ESound _scratchSound = ESound.None;
    private float _progressAtPick;
    private bool _begun;

    /// <summary>The sound the tool makes while it works; none for the plain tool.</summary>
    protected virtual ESound WorkSound => ESound.None;

    public bool IsRestoring => _scratchCard.Mode == ScratchMode.Restore;

    /// <summary>How far the layer is towards done, from 0 to 1: at 1 the tool is done with it when let go.</summary>
    public float Share =>
        !_begun ? 0
        : IsRestoring ? (1 - _progress) / (1 - RestoreDone)
        : _progress / EraseDone;

    /// <summary>Whether the layer is far enough along for the tool to be done with it when dropped.</summary>
    public bool IsFarEnough(float progress) => IsRestoring ? progress <= RestoreDone : progress >= EraseDone;

    public virtual void OnScratchProgress(float progress)
    {
        if (progress == _progress)
            return;
        if (WorkSound != ESound.None)
            PlayScratchSound(WorkSound);
        _progress = progress;
    }

    public void PlayScratchSound(ESound sound)
    {
        _scratchSound = sound;
        AudioHelper.PlaySoundIfNotPlaying(sound);
    }

    public void StopScratchSound()
    {
        if (_scratchSound != ESound.None)
            AudioManager.Instance.StopSound(_scratchSound);
    }

    public override void OnStartDrag()
    {
        base.OnStartDrag();
        _progressAtPick = _progress;
        _scratchCard.BrushOffset = _brushOffset;
        _scratchCard.InputEnabled = true;
    }

    public override void OnDrop()
    {
        _scratchCard.InputEnabled = false;
        StopScratchSound();
        if (!IsFarEnough(_progress))
        {
            // Work begun is kept, and the tool goes back quietly; a drag that worked nothing at all was a miss.
            PutBack(refused: _progress == _progressAtPick);
            return;
        }
        Lower();
        Feedback.Vibrate(DoneVibration);
        _scratchCard.Finish();
        _progress = IsRestoring ? 0 : 1;
        SlideDisableTool(_spriteRenderer, _onCompleted);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _progress = IsRestoring ? 1 : 0;
        _begun = true;
        _scratchCard.ProgressReported.Add(OnScratchProgress);
    }

    protected override void OnDisable()
    {
        _scratchCard.ProgressReported.Remove(OnScratchProgress);
        _scratchCard.InputEnabled = false;
        StopScratchSound();
    }
}
