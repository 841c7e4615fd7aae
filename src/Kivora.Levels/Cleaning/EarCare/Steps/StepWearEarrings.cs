/*
 * Brings the cleaned ear and the tray of earrings back into view and ends once the last earring
 * sits in its hole. StartStep runs the slides, then hooks up the drag handlers that set
 * currentEarringIndex. OnUpdate uses that index to compare the held earring with its own hole and
 * hands a match to OnPlaced, which counts it. The earrings and points lists must share one order.
 */
using Brask;

namespace Level3.EarTreatment;

/// <summary>The clean ear slides back, the tray brings the earrings, and each goes back into its own hole.</summary>
public sealed class StepWearEarrings : ConditionStep
{
    private const float Reach = 0.5f;
    private const float SlideTime = 0.5f;
    private const float InsideTime = 0.36f;
    private const float TrayDelay = 0.3f;

    public required Node ear;
    public required Node insideEar;
    public required Node tray;
    public required PlaySound attachSound;
    public required List<Earring> earrings;

    /// <summary>The holes in the ear: the earring at index i belongs in hole i.</summary>
    public required List<Node> points;
    public int indexCount;
    public int currentEarringIndex;

    public override void InitStep()
    {
        base.InitStep();
        tray.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        StartRoutine(Starting());
    }

    public void OnPlaced(Earring earring)
    {
        // Only an earring still being dragged is accepted, so one lying on the tray is neither
        // attached nor counted.
        if (!earring.IsDragging)
            return;
        attachSound.Play();
        earring.SetInteractable(false);
        // Running tweens are stopped first, since they could pull the earring away from the pose
        // set below.
        earring.Node.KillTweens();
        earring.Node.SetParent(points[earrings.IndexOf(earring)], keepWorldPose: false);
        earring.Node.LocalPosition3 = default;
        earring.Node.Scale = Vector2.One;
        indexCount++;
        Feedback.VibrateDevice(60);
        if (indexCount >= earrings.Count)
            EndStep();
    }

    public override void EndStep()
    {
        HideTray();
        base.EndStep();
    }

    public IEnumerable<Wait> ShowTray()
    {
        tray.Show();
        tray.KillTweens();
        // The start positions are reset only after the slide ends, when the tray is at rest at x
        // 0.
        yield return Wait.For(tray.LocalMoveXTo(0, SlideTime).Delayed(TrayDelay));
        foreach (var earring in earrings)
            earring.ResetStartPosition();
    }

    public void ShowEar()
    {
        ear.Show();
        ear.KillTweens();
        ear.LocalMoveXTo(0, SlideTime);
    }

    public void HideInsideEar()
    {
        insideEar.KillTweens();
        // TrayAway is -7, so the close view leaves towards x 7, the opposite side from the tray.
        insideEar.LocalMoveXTo(-StepRemoveEarring.TrayAway, InsideTime).Then(insideEar.Hide);
    }

    public void HideTray()
    {
        tray.KillTweens();
        tray.LocalMoveXTo(StepRemoveEarring.TrayAway, SlideTime);
    }

    public void SetCurrentEarringIndex(int index) => currentEarringIndex = index;

    public void RegisterOnBeginDrag()
    {
        foreach (var (index, earring) in earrings.Index())
            earring.OnBeginDrag.Add(() => currentEarringIndex = index);
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || indexCount >= earrings.Count)
            return;
        var earring = earrings[currentEarringIndex];
        // Distance is checked during the drag, so no release is needed: 0.4 away attaches, 0.6
        // does not.
        if (
            earring.IsDragging
            && Vector2.Distance(earring.Node.Position, points[currentEarringIndex].Position) <= Reach
        )
            OnPlaced(earring);
    }

    private IEnumerable<Wait> Starting()
    {
        HideInsideEar();
        ShowEar();
        foreach (var wait in ShowTray())
            yield return wait;
        RegisterOnBeginDrag();
    }
}
