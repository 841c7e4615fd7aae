/*
 * Moves one pin in either direction, as isRemove says. Dragging is set up the same way for both: a
 * release short of the place refuses the pin, and a touch on the place calls Placed, which then
 * either fades the pin away or slides it into the hole.
 */
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.FixingCameraLevel;

/// <summary>A pin is taken out of its hole into the tray, or put into its hole.</summary>
public sealed class MovingPin : MiniStepBase
{
    private const float FadeTime = 0.5f;
    private const float MoveTime = 0.2f;
    private const float InHoleAngle = 90;

    public required DragPin pin;
    public bool isRemove;

    private bool held;

    public override void StartStep()
    {
        base.StartStep();
        pin.SetInitPosition();
        pin.SetActiveDrag(true);
    }

    public override void SubcribeEventDrag()
    {
        pin.SetCallbackWithAction(
            beginDrag: () => held = true,
            endDrag: () =>
            {
                if (!held)
                    return;
                held = false;
                // Let go short of its place, it flies home with the miss sound.
                pin.Refuse();
            }
        );
        pin.SetCallbackDone(Placed);
    }

    private void Placed()
    {
        var place = pin.Results[0].Node;
        AudioManager.Instance.PlaySound(ESound.FixingCamera_remove_and_install);
        // Without this, letting go after the pin has landed would still refuse it and send it
        // home.
        pin.RemoveAllEvent();
        if (isRemove)
        {
            // The step ends at once here, while the pin is still fading; putting a pin in ends
            // only after its move.
            DragObjectHelper.FadeAway(pin, FadeTime);
            EndStep();
            return;
        }
        pin.Node.LocalRotateTo(InHoleAngle, MoveTime);
        pin.Node.MoveTo(place.Position, MoveTime)
            .Then(() =>
            {
                // The hole's own sprite takes over from the dragged pin at the same moment, so the
                // pin seems to stay.
                pin.Node.Hide();
                if (place.Get<SpriteRenderer>() is { } inHole)
                    inHole.Enabled = true;
                EndStep();
            });
    }
}
