/// <summary>One step of a level. Its root starts it, and moves on when it raises <see cref="OnEndStep"/>.</summary>
public class Step : Component
{
    public StepState stepState;

    /// <summary>Plays the step-done sound at the end, and hands over only when that has finished.</summary>
    public bool isSoundPlaying = true;

    public event Action? OnEndStep;

    public StepState StepState => stepState;

    /// <summary>Called on every step when the level starts.</summary>
    public virtual void InitStep() { }

    public virtual void StartStep() => stepState = StepState.Playing;

    /// <summary>
    /// Every call hands over anew, whatever the state: some steps mark themselves done first and end later, and some
    /// levels advance twice on purpose.
    /// </summary>
    public virtual void EndStep()
    {
        if (!isSoundPlaying)
        {
            HandOver();
            return;
        }
        var audio = AudioManager.Instance;
        audio.PlaySound(ESound.RureDore_StepDone);
        AfterRealTime(audio.GetSoundAudioClip(ESound.RureDore_StepDone)?.Length ?? 0, HandOver);
    }

    private void HandOver()
    {
        stepState = StepState.Done;
        OnEndStep?.Invoke();
    }
}
