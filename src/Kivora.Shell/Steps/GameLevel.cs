using Kivora.Core;

/// <summary>The root of a level: it runs its steps one after another and knows which hint picture applies.</summary>
public class GameLevel : BaseLevel
{
    public List<Step> stepList = [];

    protected int currentStepIndex;
    protected Step? currentStep;
    protected int currentHintIndex;

    private bool hasEnded;

    public Step? CurrentStep => currentStep;
    public int CurrentStepIndex => currentStepIndex;

    private static IReadOnlyList<Sprite> Hints => LevelManager.Instance.CurLevelConfig?.HintIcons ?? [];

    public override void Play() => StartLevel();

    public virtual void InitAllStep()
    {
        currentHintIndex = 0;
        foreach (var step in stepList)
            step.InitStep();
    }

    /// <summary>A root without steps starts nothing, and is left to end itself.</summary>
    public virtual void StartLevel()
    {
        hasEnded = false;
        InitAllStep();
        if (stepList.Count > 0)
            StartStepAt(0);
    }

    /// <summary>Runs when any step of the list ends, be it the current one or not.</summary>
    public virtual void NextStep()
    {
        if (currentStepIndex + 1 < stepList.Count)
        {
            StartStepAt(currentStepIndex + 1);
        }
        else if (!hasEnded)
        {
            hasEnded = true;
            EndLevel();
        }
    }

    /// <summary>Runs once, after the last step. It does not win: a root or a step asks the level manager for that.</summary>
    public virtual void EndLevel() { }

    /// <summary>Moves on to the next hint picture, if there is one. The player has to earn it anew.</summary>
    public virtual void TryNextHint()
    {
        if (currentHintIndex + 1 >= Hints.Count)
            return;
        currentHintIndex++;
        LevelManager.Instance.IsWatchedHint = false;
    }

    /// <summary>Null in a level without hints.</summary>
    public virtual Sprite? GetCurrentHint() => Hints.ElementAtOrDefault(currentHintIndex);

    protected override void OnEnable()
    {
        foreach (var step in stepList)
            step.OnEndStep += NextStep;
    }

    protected override void OnDisable()
    {
        foreach (var step in stepList)
            step.OnEndStep -= NextStep;
    }

    // The index is set first, because a step may end within its own start.
    private void StartStepAt(int index)
    {
        currentStepIndex = index;
        currentStep = stepList[index];
        currentStep.StartStep();
    }
}
