using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>Each stick is carried from the jar to the next free place on the tray.</summary>
public sealed class PutStickToTray : MiniStepBase
{
    private const float TurnTime = 0.1f;
    private const float LayTime = 0.2f;

    public required StickHolder _stickHolder;

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        foreach (var stick in draggableObjects)
        {
            stick.SetCallbackWithAction(
                beginDrag: () => stick.Node.LocalRotateTo(90, TurnTime),
                endDrag: () =>
                {
                    stick.Node.LocalRotateTo(0, TurnTime);
                    stick.Refuse();
                }
            );
            stick.SetCallbackDone(() => Lay(stick));
        }
    }

    private void Lay(DraggableObject stick)
    {
        // A stick that finds every place taken goes back to the jar rather than past the end of the tray.
        if (!_stickHolder.HasFreePlace)
        {
            stick.ForceStopDrag();
            return;
        }
        stick.SetActiveDrag(false);
        stick.RemoveAllEvent();
        var place = _stickHolder.GetCurrentStickPlacing();
        var next = _stickHolder.NextStick();
        stick.Node.LocalRotateTo(0, LayTime);
        stick
            .Node.MoveTo(place, LayTime)
            .Then(() =>
            {
                ESound.Tanghulu_Stick.Play();
                stick.Node.Hide();
                place.Show();
                if (!_stickHolder.CanHaveNextStick(next))
                    EndStep();
            });
    }
}
