/*
 * Keeps the mould's pictures in step with the lipstick as it is dragged to the case. Picking it up
 * empties the mould, a release fills the mould and sends the lipstick back, and reaching the case
 * runs Insert, which ends the step.
 */
namespace Kivora.LipstickLevel;

/// <summary>Carries the set lipstick from the mould to the case.</summary>
public sealed class PutLipstickToCase : GuidedStep
{
    public required Pattern pattern;
    public required LipstickDone lipstickDone;
    public required Node goLipstickInCase;

    public Collider LipstickCollider => lipstickDone.SelfCollider2D;

    public override void InitStep()
    {
        lipstickDone.SetCallbackWithAction(TakeOut, endDrag: PutBack);
        lipstickDone.SetCallbackDone(Insert);
        LipstickCollider.SwitchOff();
    }

    public override void StartStep()
    {
        ShowHand();
        LipstickCollider.SwitchOn();
        lipstickDone.SetInitPosition();
        base.StartStep();
    }

    private void TakeOut()
    {
        Grab();
        pattern.SetEmptyPattern(true);
    }

    private void PutBack()
    {
        ShowHandLater();
        pattern.SetEmptyPattern(false);
        lipstickDone.ResetPosition();
    }

    private void Insert()
    {
        ESound.drop_cat.Play();
        Feedback.Vibrate();
        lipstickDone.RemoveAllEvent();
        LipstickCollider.SwitchOff();
        // The dragged object goes back with its picture hidden; from here on the lipstick seen is
        // the one in the case.
        lipstickDone.ResetPosition();
        lipstickDone.GoModel.Hide();
        // Leaves the mould empty, whatever PutBack set last.
        pattern.SetEmptyPattern(true);
        goLipstickInCase.Show();
        EndStep();
    }
}
