namespace Kivora.LevelReriva;

/// <summary>A step of the level that runs its own sub steps one after another, each with its topping bowl.</summary>
public abstract class GroupStepBase : Step
{
    public const float ShowInterval = 0.2f;

    public List<Step> subSteps = [];

    protected int currentStepIndex;
    protected Step? currentStep;
    protected LevelReriva levelReriva = null!;

    public Step? CurrentStep => currentStep;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var step in subSteps)
            step.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        InitStep();
        currentStepIndex = 0;
        currentStep = subSteps[0];
        currentStep.StartStep();
    }

    /// <summary>Counts the sub steps that have ended, whichever they were.</summary>
    public virtual void NextSubStep()
    {
        if (currentStepIndex + 1 >= subSteps.Count)
        {
            base.EndStep();
            return;
        }
        currentStepIndex++;
        currentStep = subSteps[currentStepIndex];
        currentStep.StartStep();
    }

    /// <summary>Hides every topping that its sub steps laid.</summary>
    public virtual void DisableAllPoint()
    {
        foreach (var step in subSteps.OfType<SubStep>())
            step.DisableAllPoint();
    }

    protected override void OnCreate() => levelReriva = Node.GetInParents<LevelReriva>()!;

    protected override void OnEnable()
    {
        foreach (var step in subSteps)
            step.OnEndStep += NextSubStep;
    }

    protected override void OnDisable()
    {
        foreach (var step in subSteps)
            step.OnEndStep -= NextSubStep;
    }

    /// <summary>Brings in the bowl of every sub step, one after another.</summary>
    protected IEnumerable<Wait> ShowBowls(bool waitAfterEvery)
    {
        for (var i = 0; i < subSteps.Count; i++)
        {
            switch (subSteps[i])
            {
                case SubStep step:
                    step.ShowBowl(levelReriva.PositionList[i]);
                    break;
                case StepSauce sauce:
                    sauce.ShowSauces();
                    continue;
                default:
                    if (!waitAfterEvery)
                        continue;
                    break;
            }
            yield return Wait.Seconds(ShowInterval);
        }
    }
}
