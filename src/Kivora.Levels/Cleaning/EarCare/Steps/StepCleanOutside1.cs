using Brask;

namespace Level3.EarTreatment;

/// <summary>
/// The needle case slides in, and the needle is put on each ringed speck of dust on the ear, which it then sweeps away
/// by itself. A speck is taken where the loop is let go, never one it only crosses on the way.
/// </summary>
public sealed class StepCleanOutside1 : ConditionStep
{
    private const float Reach = 0.5f;
    private const float SlideTime = 0.5f;
    private const float SpinTime = 5;
    private const float ApproachTime = 0.5f;
    private const float FoamTime = 0.5f;
    private const float SweepTime = 2;

    // A short stroke that lifts the speck off the ear, so that the fading needle stays on the ear, not over the face.
    private const float SweepLength = 0.5f;
    private const float ShrinkDelay = 1;
    private const float ShrinkTime = 0.5f;
    private const float BoxShrink = 0.36f;

    public required Node needleBox;
    public required Needle needle;
    public required Node startPoint;

    /// <summary>The specks, each with its foam and its spinning ring at the same index.</summary>
    public required List<Node> dirtyPoints;
    public required List<Node> maskList;
    public required List<Node> indicators;
    public int indexCount;
    public int currentIndex;
    public bool isOnCondition;

    public override void InitStep()
    {
        needleBox.LocalPosition = startPoint.LocalPosition;
        needleBox.Hide();
        foreach (var mask in maskList)
            mask.Hide();
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        OnShowNeedleBox();
        needle.OnEndDrag.Add(OnNeedleDropped);
        foreach (var indicator in indicators)
        {
            indicator.Show();
            indicator.RotateBy(360, SpinTime, Ease.Linear).Forever();
        }
        StartRoutine(Treating());
    }

    public override void EndStep()
    {
        needle.SetInteractable(false);
        needle.OnEndDrag.Remove(OnNeedleDropped);
        OnHideNeedleBox();
        ESound.EarTreament_Sound_Relax.Play();
        base.EndStep();
    }

    public void OnShowNeedleBox()
    {
        needleBox.Show();
        needleBox.KillTweens();
        needleBox.LocalMoveXTo(0, SlideTime).Then(needle.ResetStartPosition);
    }

    public void OnHideNeedleBox()
    {
        needleBox.KillTweens();
        needleBox.ScaleTo(0, BoxShrink, Ease.InBack).Then(needleBox.Hide);
    }

    /// <summary>Treats the speck at <see cref="currentIndex"/>, which takes three seconds with the needle locked.</summary>
    public IEnumerable<Wait> SetupNeedle()
    {
        var (spot, mask, indicator) = (dirtyPoints[currentIndex], maskList[currentIndex], indicators[currentIndex]);
        needle.SetInteractable(false);
        indicator.KillTweens();
        indicator.Hide();
        // The loop is brought onto the speck and lifts it out with a short stroke, well inside the picture.
        var at = spot.Position - needle.TipOffset;
        needle.Node.KillTweens();
        yield return Wait.For(needle.Node.MoveTo(new Vector3(at.X, at.Y, 0), ApproachTime));
        mask.Show();
        yield return Wait.Seconds(FoamTime);
        ESound.EarTreament_Needle_Cleaning.Play();
        spot.ScaleTo(0, ShrinkTime).Delayed(ShrinkDelay);
        needle.OnHide();
        // The speck and its foam go with the loop, so that the work shows at the working end.
        foreach (var lifted in (ReadOnlySpan<Node>)[spot, mask])
            lifted.MoveXTo(lifted.Position.X + SweepLength, SweepTime);
        yield return Wait.For(needle.Node.MoveXTo(at.X + SweepLength, SweepTime));
        mask.Hide();
        spot.Hide();
        needle.SetInteractable(true);
        needle.OnTimeout();
        needle.OnShow();
    }

    private IEnumerable<Wait> Treating()
    {
        while (indexCount < dirtyPoints.Count)
        {
            if (isOnCondition)
            {
                isOnCondition = false;
                foreach (var wait in SetupNeedle())
                    yield return wait;
                if (++indexCount >= dirtyPoints.Count)
                    EndStep();
                continue;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Let go with the loop on a speck, the needle treats it; anywhere else it is refused and flies home.</summary>
    private void OnNeedleDropped()
    {
        if (StepState != StepState.Playing || !needle.IsDragging || isOnCondition || !FindSpot())
            return;
        needle.Reached();
        isOnCondition = true;
    }

    private bool FindSpot()
    {
        var tip = needle.Tip.Position;
        for (var i = 0; i < dirtyPoints.Count; i++)
            if (dirtyPoints[i].Active && Vector2.Distance(dirtyPoints[i].Position, tip) <= Reach)
            {
                currentIndex = i;
                return true;
            }
        return false;
    }
}
