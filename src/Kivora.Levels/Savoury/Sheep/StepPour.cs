using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// Oil or salt: the moment the held bottle passes over the bowl it pours, all by itself, while nothing else can be
/// touched; then what was poured lies in the bowl and the bottle is back in its place.
/// </summary>
public abstract class StepPour : Step, IMeasuredWork
{
    /// <summary>How far the pour has come, which shows as a bar by the bowl while it pours by itself.</summary>
    public float WorkDone =>
        stepState == StepState.Done || isPoured ? 1
        : animationHandler.Node.Active ? animationHandler.Progress
        : 0;

    public Node WorkedOn => _barPlace ?? targetSr.Node;

    /// <summary>Where the bar lies, where over the bowl it would cross the bottle tipped over it.</summary>
    public Node? _barPlace;

    public required SpriteRenderer targetSr;
    public required SkeletonAnimationHandler animationHandler;
    public required string animationName;
    public required Node _objInBowl;
    public required PlaySound sound;
    protected SheepLevel _sheepLevel = null!;

    public override void InitStep()
    {
        base.InitStep();
        _sheepLevel = Node.GetInParents<SheepLevel>()!;
    }

    public override void StartStep()
    {
        base.StartStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(static () => { });
    }

    public override void EndStep()
    {
        _sheepLevel.SetActiveBlock(false);
        base.EndStep();
        RemoveDragListeners();
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || !draggable.IsDragging || !SheepLevel.IsWithinBounds(targetSr))
            return;
        _sheepLevel.SetActiveBlock(true);
        animationHandler.Node.Show();
        animationHandler.PlayAnimation(animationName, false, onCompleted: Poured);
        sound.Play();
        draggable.Reached();
        draggable.OnTimeout();
        draggable.Disable();
        draggable.Node.Hide();
    }

    /// <summary>All is in the bowl: the step is over, however long it waits before the next.</summary>
    private bool isPoured;

    protected virtual void Poured()
    {
        isPoured = true;
        sound.Stop();
        _objInBowl.Show();
        animationHandler.ClearTrackEntry();
        animationHandler.Node.Hide();
        draggable.Node.Show();
        EndStep();
    }
}

/// <summary>The oil is poured into the bowl, and the bottle is empty after.</summary>
public sealed class StepOil : StepPour
{
    public required Node objInBottle;

    protected override void Poured()
    {
        objInBottle.Hide();
        base.Poured();
    }
}

/// <summary>The salt is shaken into the bowl.</summary>
public sealed class StepSalt : StepPour;
