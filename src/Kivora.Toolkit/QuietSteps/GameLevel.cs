/*
 * Runs its steps in list order: OnStart initialises them all and starts the first, and each step's
 * end calls NextStep until EndLevel. The subscriptions last only while it is enabled, so a step
 * that ends meanwhile does not advance it.
 */
namespace Kivora.ExportFoot;

/// <summary>A root that is not started by the shell: it runs its steps by itself from its first frame.</summary>
public class GameLevel : Component
{
    public List<Step> stepList = [];
    public float levelOutroDuration;

    protected Step? currentStep;
    protected int currentStepIndex;

    private bool hasEnded;

    public virtual void InitAllStep() => stepList.ForEach(step => step.InitStep());

    public virtual void Play() => StartLevel();

    public virtual void StartLevel()
    {
        InitAllStep();
        // Needs at least one step, as an empty list throws here.
        StartStepAt(0);
    }

    public virtual void NextStep()
    {
        if (currentStepIndex + 1 < stepList.Count)
            StartStepAt(currentStepIndex + 1);
        else if (!hasEnded)
        {
            hasEnded = true;
            EndLevel();
        }
    }

    public virtual void EndLevel() { }

    protected override void OnEnable() => stepList.ForEach(step => step.OnEndStep += NextStep);

    protected override void OnDisable() => stepList.ForEach(step => step.OnEndStep -= NextStep);

    protected override void OnStart() => Play();

    private void StartStepAt(int index)
    {
        (currentStepIndex, currentStep) = (index, stepList[index]);
        // The index is already set, so a step that ends within its own start advances correctly.
        currentStep.StartStep();
    }
}
