/*
 * Lets the player drop toppings into the wok in any order, and ends once the last one's clip has
 * finished. InitStep wires each topping while it is locked; StartStep then frees them and listens
 * to the pot's clip. Each drop shortens objectPutToPotList, which both SetRemainingDrag and the
 * end check read.
 */
using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The toppings go into the wok in any order, one at a time: while the wok takes one, the rest wait.</summary>
public sealed class PutAllIngredientsInOrder : StepBase
{
    public required List<ObjectPotInfor> objectPutToPotList;
    public required ClipPlayer potAnimation;
    public int orderLayerDrop = 20;
    public int orderLayerPickup = 100;

    public AnimationEvent PotAnimationEvent => potAnimation.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        foreach (var infor in objectPutToPotList)
        {
            var topping = infor.ObjectPutToPot;
            topping.CanDrag = false;
            topping.SetCallbackWithAction(
                beginDrag: () =>
                {
                    Feedback.Vibrate();
                    ESound.Noodle_moveitem.Play();
                    topping.Model.SortingOrder = orderLayerPickup;
                },
                endDrag: () =>
                {
                    topping.Model.SortingOrder = orderLayerDrop;
                    topping.Refuse();
                }
            );
            topping.SetCallbackDone(() =>
            {
                topping.CanDrag = false;
                topping.RemoveAllEvent();
                topping.Node.Hide();
                // Leaves the list before the clip plays, so that SetRemainingDrag cannot make this
                // hidden topping draggable again. It must run after the loop above is over, as
                // changing a List during its foreach throws.
                objectPutToPotList.Remove(infor);
                potAnimation.Play(infor.PotParams.ToString());
            });
        }
        base.InitStep();
    }

    public override void StartStep()
    {
        foreach (var infor in objectPutToPotList)
        {
            infor.ObjectPutToPot.SetInitPosition();
            infor.ObjectPutToPot.CanDrag = true;
        }
        PotAnimationEvent.OnBeginEvent.Add(() => SetRemainingDrag(false));
        PotAnimationEvent.OnEndEvent.Add(() =>
        {
            SetRemainingDrag(true);
            // Checked as a clip ends, not at the drop, so that the last topping's clip plays out:
            // with three toppings the count reads 2, 1, then 0, which ends the step.
            if (objectPutToPotList.Count == 0)
                EndStep();
        });
        PotAnimationEvent.OnPlaySoundEvent.Add(() => ESound.Noodle_drop_item.Play());
        base.StartStep();
    }

    public override void EndStep()
    {
        PotAnimationEvent.OnBeginEvent.RemoveAll();
        PotAnimationEvent.OnEndEvent.RemoveAll();
        PotAnimationEvent.OnPlaySoundEvent.RemoveAll();
        base.EndStep();
    }

    private void SetRemainingDrag(bool canDrag)
    {
        foreach (var infor in objectPutToPotList)
            infor.ObjectPutToPot.CanDrag = canDrag;
    }
}
