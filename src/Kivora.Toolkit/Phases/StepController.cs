namespace Kivora.KorrinCommon;

/// <summary>A level root that knows its tools, so that it can let go of them and fall silent.</summary>
public class StepController : GameLevel
{
    public List<DragAndDropUI> dragUIList = [];
    public List<DragAndDropByCollider> dragColliderList = [];
    public Particles? fxEndLevel;

    private bool hasWon;

    /// <summary>Does not win: bind <see cref="SetWinLevel"/> to the last step for that.</summary>
    public override void EndLevel()
    {
        StopAllSoundInLevel();
        base.EndLevel();
    }

    /// <summary>Acts once, since a mini step raises its events twice.</summary>
    public void SetWinLevel(float timeDelay)
    {
        if (hasWon)
            return;
        hasWon = true;
        LevelManager.Instance.WinLevel(timeDelay);
    }

    public virtual void OnLevelStateChange(ELevelState state) { }

    /// <summary>Ends the drag of every tool that can be dragged, whether it is held or not.</summary>
    public virtual void ReleaseAllDrag()
    {
        foreach (var tool in dragUIList.Where(tool => tool.Exists() && tool.CanDrag))
        {
            tool.ForceStopDrag();
            tool.OnReleaseDrag();
        }
        foreach (var tool in dragColliderList.Where(tool => tool.Exists() && tool.SelfCollider2D.Enabled))
        {
            tool.ForceStopDrag();
            tool.OnPointerRelease();
        }
    }

    /// <summary>From now on, steps that end no longer advance the level.</summary>
    public virtual void StopAllStepLevel()
    {
        foreach (var step in stepList)
            step.OnEndStep -= NextStep;
    }

    public virtual void StopAllSoundInLevel() { }

    /// <summary>Where the family's levels begin: the camera in the middle, at the size of their sheets.</summary>
    protected static void CentreCamera(float size = 5)
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(size);
    }

    /// <summary>The family's flourish when the last step ends: the end effect and a chime.</summary>
    protected void Celebrate()
    {
        fxEndLevel?.Play();
        ESound.blink.Play();
    }

    /// <summary>Silences the level's own sounds, on whatever channel they play.</summary>
    protected static void Stop(IEnumerable<ESound> sounds)
    {
        foreach (var sound in sounds)
            sound.Stop();
    }

    protected override void OnCreate()
    {
        this.WatchTimeout(StopAllSoundInLevel);
        this.WatchTimeout(ReleaseAllDrag);
        this.WatchTimeout(Feedback.StopVibrate);
        this.WatchLevelState(OnLevelStateChange);
    }

    protected override void OnDestroy()
    {
        Feedback.StopVibrate();
        if (!Game.Current.IsQuitting)
            StopAllSoundInLevel();
    }
}
