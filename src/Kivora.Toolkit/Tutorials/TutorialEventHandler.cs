namespace Kivora.KorrinTutorial;

/// <summary>Shows a step's tutorial, at once or after the player has idled, and hides it again.</summary>
public class TutorialEventHandler : Component
{
    /// <summary>The seconds of game time after which <see cref="StartCounting"/> shows the tutorial.</summary>
    public float TutorialDisappearTime = 5;

    private readonly Timer _tutorialDisappearTimer = new();
    private Routine? countingCoroutine;

    /// <summary>
    /// With one, a tutorial that falls due waits until this holds before it shows: a hand pointing at a thing that is
    /// still on its way would point where it no longer lies.
    /// </summary>
    public Func<bool>? ShowsOnlyWhen { get; set; }

    /// <summary>
    /// With one, a hand asked for soon, or fallen due while the thing it points at moved, shows only while the guide
    /// is still due: a move made in the meantime (the picture set straight) leaves no hand behind to show it.
    /// </summary>
    public Func<bool>? IsDue { get; set; }

    public EventList OnPlayTutorial { get; } = new();
    public EventList OnEndTutorial { get; } = new();

    /// <summary>Starts the countdown, or starts it over.</summary>
    public void StartCounting() => StartCounting(TutorialDisappearTime);

    /// <summary>Starts a countdown of its own length, or starts it over.</summary>
    public void StartCounting(float seconds)
    {
        StopCountingCoroutine();
        countingCoroutine = StartRoutine(Count(Math.Min(seconds, TutorialDisappearTime)));
    }

    public void StopCountingCoroutine() => countingCoroutine?.Stop();

    /// <summary>
    /// Whether the level has been won: from then on no hand shows and nothing beckons, not even behind the win dialog
    /// or during the finale.
    /// </summary>
    public static bool IsLevelWon => LevelManager.Existing?.CurLevelState.Value == ELevelState.Win;

    private bool hasEndedForWin;

    public void PlayTutorial()
    {
        if (!IsLevelWon)
            OnPlayTutorial.Raise();
    }

    protected override void OnLateUpdate()
    {
        if (hasEndedForWin || !IsLevelWon)
            return;
        hasEndedForWin = true;
        StopCountingCoroutine();
        EndTutorial();
    }

    /// <summary>How soon after a press the step did not take <see cref="ShowSoon"/> shows the hand.</summary>
    public const float SoonTime = 0.2f;

    /// <summary>
    /// Shows the hand a moment after a press that the step did not take (a tap on a thing that must be dragged),
    /// without waiting for the player to idle, unless a new press has begun by then.
    /// </summary>
    public void ShowSoon() =>
        After(
            SoonTime,
            () =>
            {
                if (Pointer.IsTouching || IsDue?.Invoke() == false)
                    return;
                StopCountingCoroutine();
                countingCoroutine = StartRoutine(ShowWhenReady());
            }
        );

    public void EndTutorial() => OnEndTutorial.Raise();

    private IEnumerable<Wait> Count(float seconds)
    {
        _tutorialDisappearTimer.SetCooldownTime(seconds);
        yield return Wait.Until(_tutorialDisappearTimer.CheckTimer);
        foreach (var wait in ShowWhenReady())
            yield return wait;
    }

    private IEnumerable<Wait> ShowWhenReady()
    {
        if (ShowsOnlyWhen is { } ready && !ready())
            yield return Wait.Until(ready);
        if (IsDue?.Invoke() != false)
            PlayTutorial();
    }
}
