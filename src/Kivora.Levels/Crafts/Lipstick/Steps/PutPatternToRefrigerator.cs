/*
 * Lets the player drag the mould into the open fridge. StartStep makes it pickable, and Place
 * fixes it in the slot and ends the step a second later.
 */
namespace Kivora.LipstickLevel;

/// <summary>Puts the mould into the fridge. It is picked by the same collider that finds the slot.</summary>
public sealed class PutPatternToRefrigerator : GuidedStep
{
    public required Refrigerator refrigerator;
    public required Pattern pattern;

    public override void InitStep()
    {
        pattern.SetCallbackWithAction(Grab, endDrag: Release);
        pattern.DetectCollider2D?.SwitchOff();
        refrigerator.SetOpen(true);
    }

    public override void StartStep()
    {
        ShowHand();
        pattern.SetInitPosition();
        pattern.SetCallbackDone(Place);
        pattern.DetectCollider2D?.SwitchOn();
        base.StartStep();
    }

    private void Release()
    {
        ShowHandLater();
        // A hit has already set IsDone; without this test the release would pull the mould back
        // out of the slot.
        if (!pattern.IsDone)
            pattern.ResetPosition();
    }

    private void Place()
    {
        ESound.drop_cat.Play();
        pattern.RemoveAllEvent();
        // Place runs only after an overlap of at least one collider, so index 0 exists.
        pattern.Node.Position = pattern.Results[0].Node.Position;
        pattern.DetectCollider2D?.SwitchOff();
        refrigerator.Collider2D.SwitchOff();
        After(1, EndStep);
    }
}
