using Kivora.KorrinHelper;

namespace Kivora.CoconutWormLevel;

/// <summary>The tongs carry the worms out of the coconut into the bowl, one by one.</summary>
public sealed class PickupWorm : WormStep
{
    public required WormController wormController;
    public required FoodTong foodTong;

    /// <summary>Whether the present drag took or gave a worm, so that an idle drop is heard as a miss.</summary>
    private bool hasCarried;

    public Node GOFoodTong => foodTong.Node;

    public override void InitStep()
    {
        base.InitStep();
        Park(foodTong);
        foodTong.SetModelFootTong(false);
        foodTong.SetCallbackWithAction(beginDrag: BeginDrag, endDrag: EndDrag);
        foodTong.SetInteract(Pickup, Drop);
        foodTong.SetCallbackDone(() => isInteractionDone = foodTong.IsDone = true);
    }

    public override void StartStep()
    {
        StartTutorial();
        base.StartStep();
        SlideIn(foodTong, () => foodTong.CanDrag = true);
    }

    public override void EndStep()
    {
        StopIdleCount();
        EndTutorial();
        base.EndStep();
    }

    private void BeginDrag()
    {
        hasCarried = false;
        StopIdleCount();
        EndTutorial();
    }

    private void Pickup()
    {
        ESound.Worm_Pickup_Worm.Play();
        Feedback.Vibrate();
        foodTong.Taken!.Node.Hide();
        foodTong.SetModelFootTong(true);
        hasCarried = true;
    }

    private void Drop()
    {
        Feedback.Vibrate();
        wormController.SetActiveSingleWorm();
        foodTong.SetModelFootTong(false);
        hasCarried = true;
    }

    private void EndDrag()
    {
        if (isInteractionDone)
        {
            Finish(foodTong);
            DragObjectHelper.FadeAway(foodTong, 0.5f, EndStep);
            return;
        }
        if (!hasCarried && Refusal.IsInPlay)
            ESound.Miss.Play();
        // Let go with a worm in its grip, the tongs wait where they are for the drag to the bowl.
        if (!foodTong.IsPickup)
            foodTong.ResetPosition();
        RestartIdleCount();
    }
}
