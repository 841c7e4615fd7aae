using Brask;

namespace Level3.EarTreatment;

/// <summary>
/// The close look inside the ear slides in, and the tweezers pull out its lumps of wax one at a time. A lump is caught
/// where the tip is let go on it, or rests on it a moment; one the tip only sweeps past stays. A caught lump is gone
/// once it is pulled out of the ear, or carried off as the tweezers go back to the tray.
/// </summary>
public sealed class StepCleanInside1 : ConditionStep
{
    private const float Catch = 0.3f;

    /// <summary>How long a lump taken as the tweezers are let go rides with them on the way home.</summary>
    private const float CarryOff = 0.4f;

    /// <summary>How far apart the lumps carried together hang at the tip.</summary>
    private const float Bunch = 0.12f;
    private const float Out = 1.5f;
    private const float Aside = 7;
    private const float SlideTime = 0.5f;
    private const float ShowTools = 0.5f;
    private const float ShrinkDelay = 0.3f;
    private const float ShrinkTime = 0.36f;

    public required Node earInside;
    public required Tweezers tool;

    /// <summary>The tweezers' tip, where a pulled lump hangs.</summary>
    public required Node dirtyHolder;
    public required Node startPoint;
    public required PlaySound tweezerSound;
    public required List<Node> dirtyPoints;
    public int indexCount;

    /// <summary>The first lump the tweezers hold now; <see cref="carried"/> has it and any caught after it.</summary>
    public Node? currentDirty;
    public readonly List<Node> carried = [];
    public bool isPlaySound;

    /// <summary>A pause drops every tool that can be picked; only the one in the hand was turned to work.</summary>
    private bool isPicked;

    /// <summary>The lump the tip rests on.</summary>
    private TipRest<Node> Rest => field ??= new(() => dirtyHolder.Position, LumpAtTip);

    public override void InitStep()
    {
        tool.Node.LocalPosition = startPoint.LocalPosition;
        tool.Node.Hide();
        earInside.LocalPosition += new Vector2(Aside, 0);
        earInside.Hide();
        foreach (var lump in dirtyPoints)
            lump.Hide();
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        ShowInsideEar();
        tool.OnBeginDrag.Add(OnBeginDragCallback);
        tool.OnEndDrag.Add(OnEndDragCallback);
        OnShowTool();
        foreach (var lump in dirtyPoints)
            lump.Show();
    }

    public override void EndStep() => StartRoutine(Ending());

    public void ShowInsideEar()
    {
        earInside.Show();
        earInside.LocalMoveXTo(0, SlideTime);
    }

    public void OnShowTool()
    {
        tool.Node.Show();
        tool.Node.KillTweens();
        tool.Node.LocalMoveXTo(0, SlideTime).Then(tool.ResetStartPosition);
    }

    public IEnumerable<Wait> OnHideTool()
    {
        yield return Wait.Seconds(ShowTools);
        tool.OnTimeout();
        tool.Disable();
        tool.Node.KillTweens();
        yield return Wait.For(tool.Node.ScaleTo(0, ShrinkTime, Ease.InBack).Delayed(ShrinkDelay));
        tool.Node.Hide();
    }

    public void DropDirty()
    {
        isPlaySound = false;
        tool.tweezer1.KillTweens();
        tool.tweezer1.LocalRotateTo(0, Tweezers.TurnTime);
        foreach (var lump in carried)
            lump.Hide();
        indexCount += carried.Count;
        carried.Clear();
        currentDirty = null;
        if (indexCount >= dirtyPoints.Count)
            EndStep();
    }

    public void OnBeginDragCallback()
    {
        isPicked = true;
        tool.Node.LocalAngle = RubbingStep.Working;
    }

    public void OnEndDragCallback()
    {
        if (!isPicked)
            return;
        isPicked = false;
        // Where the tip was let go, before the tweezers turn back to rest.
        var under = Rest.Under();
        tool.Node.LocalAngle = RubbingStep.Resting;
        Rest.Forget();
        if (currentDirty is not null)
        {
            tool.Reached();
            DropDirty();
            return;
        }
        // Let go on a lump, the tweezers close on it and carry it off as they go home.
        if (StepState != StepState.Playing || under is null)
            return;
        tool.Reached();
        CatchLump(under);
        After(CarryOff, DropDirty);
    }

    protected override void OnUpdate()
    {
        if (!tool.IsDragging || indexCount >= dirtyPoints.Count)
            return;
        if (currentDirty is null)
        {
            // Only a lump the tip rests on is caught, not one it sweeps past.
            if (Rest.Rested() is { } lump)
                CatchLump(lump);
            return;
        }
        if (Vector2.Distance(currentDirty.Position, earInside.Position) > Out)
            DropDirty();
    }

    private Node? LumpAtTip() =>
        dirtyPoints.FirstOrDefault(lump =>
            lump.Active && !carried.Contains(lump) && Vector2.Distance(lump.Position, dirtyHolder.Position) <= Catch
        );

    private void CatchLump(Node lump)
    {
        currentDirty ??= lump;
        if (carried.Count == 0)
        {
            tool.tweezer1.KillTweens();
            tool.tweezer1.LocalRotateTo(Tweezers.Closed, Tweezers.TurnTime);
        }
        lump.SetParent(dirtyHolder, keepWorldPose: false);
        // Each new one hangs a little further along the tip, so that all the bunch shows.
        lump.LocalPosition3 = new(Bunch * carried.Count, -Bunch * carried.Count, 0);
        carried.Add(lump);
        isPlaySound = true;
        tweezerSound.Play();
        Feedback.VibrateDevice(60);
    }

    private IEnumerable<Wait> Ending()
    {
        foreach (var wait in OnHideTool())
            yield return wait;
        tool.OnBeginDrag.Remove(OnBeginDragCallback);
        tool.OnEndDrag.Remove(OnEndDragCallback);
        ESound.EarTreament_Sound_Relax.Play();
        base.EndStep();
    }
}
