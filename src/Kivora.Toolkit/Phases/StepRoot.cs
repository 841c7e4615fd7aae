namespace Kivora.KorrinCommon;

/// <summary>
/// The usual root of the step-controller family. It centres the camera as the level starts, celebrates as the last step
/// ends, lets go of every tool on a pause, and silences the level's own sounds on a loss, a time-out and at the end. A
/// root names only what is its own: its sounds, the delay of a win at its end if it wins there, and any line of its own
/// in an override that calls this one.
/// </summary>
/// <param name="cameraSize">For a level whose sheets are drawn for a closer or a wider view.</param>
public abstract class StepRoot(IReadOnlyList<ESound>? sounds = null, float? winDelay = null, float cameraSize = 5)
    : StepController
{
    private readonly IReadOnlyList<ESound> ownSounds = sounds ?? [];

    public override void StartLevel()
    {
        CentreCamera(cameraSize);
        base.StartLevel();
    }

    /// <summary>Wins after the delay given, if one was; otherwise the layout binds the win to a step.</summary>
    public override void EndLevel()
    {
        Celebrate();
        if (winDelay is { } delay)
            SetWinLevel(delay);
        base.EndLevel();
    }

    public override void OnLevelStateChange(ELevelState state)
    {
        base.OnLevelStateChange(state);
        if (state == ELevelState.Pause)
            ReleaseAllDrag();
        else if (state == ELevelState.Lose)
            StopAllSoundInLevel();
    }

    public override void StopAllSoundInLevel() => Stop(ownSounds);
}
