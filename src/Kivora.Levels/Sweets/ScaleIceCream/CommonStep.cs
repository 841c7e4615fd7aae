namespace Kivora.LevelCream2;

/// <summary>
/// Pour and weigh: the ingredient comes in, is carried to the bowl, pours there while the scale counts up to
/// <see cref="TargetNumber"/>, and leaves again.
/// </summary>
public class CommonStep : Step
{
    public required Sprite IngredientSprite;

    /// <summary>Where the ingredient goes once it reaches the bowl, and how it is turned there.</summary>
    public required Node TargetPos;

    public required Node Effect;

    /// <summary>The read-out at the end of this step.</summary>
    public float TargetNumber;

    /// <summary>How much the read-out grows per tick of 200 ms. It must be positive.</summary>
    public float Step = 1;

    public LevelCream2 LevelCream2 = null!;

    // Only the first arrival of the step counts, or a second trigger would pour again and end the step twice.
    private bool _hasArrived;

    protected Ingredient Ingredient => LevelCream2.Ingredient;
    protected Bowl Bowl => LevelCream2.Bowl;

    public override void InitStep()
    {
        base.InitStep();
        LevelCream2 = Node.GetInParents<LevelCream2>()!;
    }

    public override void StartStep()
    {
        base.StartStep();
        _hasArrived = false;
        StartRoutine(BringIn());
    }

    public override void EndStep() => StartRoutine(Leave());

    /// <summary>The ingredient has reached the bowl while the player carries it.</summary>
    public void PrepareStep()
    {
        if (_hasArrived || stepState != StepState.Playing || !Ingredient.Draggable.IsDragging)
            return;
        _hasArrived = true;
        StartRoutine(Arrive());
    }

    /// <summary>The pour, started when the ingredient has reached its place.</summary>
    public virtual IEnumerable<Wait> PerformStep() => Pour();

    public virtual void PlaySound() { }

    /// <summary>Hands over at once, for a step that sends its tool away in its own manner.</summary>
    public void CallBaseEndStep() => base.EndStep();

    /// <summary>Tilts the ingredient over the bowl, pulses its stream and counts the weight.</summary>
    /// <param name="counting">Runs as the count begins.</param>
    protected IEnumerable<Wait> Pour(Action? counting = null)
    {
        Log.Info("PerformStep");
        yield return Wait.For(Ingredient.RotateZTo(-90));
        Effect.Active = true;
        PlaySound();
        yield return Wait.For(Effect.ScaleTo(1, 0.3f));
        Effect.ScaleTo(1.1f, 0.3f).Forever(LoopKind.Yoyo);
        LevelCream2.AddNumber(TargetNumber, Step);
        counting?.Invoke();
        yield return Wait.Seconds(0.7f);
        Effect.KillTweens();
        yield return Wait.For(Effect.ScaleTo(0, 0.2f));
        yield return Wait.For(Ingredient.RotateZTo(0));
        Effect.Active = false;
        yield return Wait.Seconds(0.3f);
        EndStep();
    }

    /// <summary>The ingredient is held still over the bowl while its picture there fades in.</summary>
    protected IEnumerable<Wait> PourAndFadeIn(SpriteRenderer picture, bool turnBack = false)
    {
        Log.Info("PerformStep");
        Effect.Active = true;
        PlaySound();
        yield return Wait.For(Effect.ScaleTo(1, 0.3f));
        LevelCream2.AddNumber(TargetNumber, Step);
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(picture.FadeTo(1, 0.3f));
        yield return Wait.Seconds(0.4f);
        yield return Wait.For(Effect.ScaleTo(0, 0.3f));
        Effect.Active = false;
        if (turnBack)
            yield return Wait.For(Ingredient.RotateZTo(0));
        yield return Wait.Seconds(0.3f);
        EndStep();
    }

    /// <summary>Removes the arrival listener, sends the ingredient out and hides it there.</summary>
    protected IEnumerable<Wait> SendAway(Func<Tween> exit)
    {
        Ingredient.Draggable.Detector?.UnregisterTriggerEnter(PrepareStep);
        yield return Wait.For(exit());
        CallBaseEndStep();
    }

    private IEnumerable<Wait> BringIn()
    {
        Ingredient.SetSprite(IngredientSprite);
        yield return Wait.For(Ingredient.OnShow());
        var draggable = Ingredient.Draggable;
        draggable.Enable();
        draggable.Detector?.UnregisterTriggerEnter(PrepareStep);
        draggable.Detector?.RegisterTriggerEnter(PrepareStep);
    }

    private IEnumerable<Wait> Arrive()
    {
        Ingredient.Draggable.Disable();
        yield return Wait.For(Ingredient.MoveToTarget(TargetPos.LocalPosition, TargetPos.LocalAngle));
        StartRoutine(PerformStep());
    }

    private IEnumerable<Wait> Leave() => SendAway(Ingredient.OnHide);
}
