using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>Strawberry halves are laid on the jam, one to a place, in any order.</summary>
public sealed class PutStrawberry : MiniStepBase
{
    public int _currentStrawberryInCup;

    public override void SubcribeEventDrag()
    {
        foreach (var strawberry in draggableObjects)
        {
            strawberry.SetCallbackWithAction(endDrag: () => strawberry.ResetPosition(isActiveDrag: true));
            strawberry.SetCallbackDone(() => Place(strawberry));
        }
    }

    private void Place(DraggableObject strawberry)
    {
        ESound.ChristmasCake_Put_In.Play();
        var slot = strawberry.Results[0];
        strawberry.SetActiveDrag(false);
        strawberry.RemoveAllEvent();
        strawberry.Node.Hide();
        slot.Node.Sprite.Enabled = true;
        slot.SwitchOff();
        if (++_currentStrawberryInCup == draggableObjects.Count)
            EndStep();
    }
}
