using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>Strawberry halves are laid on the jam, one to a place, in any order.</summary>
public sealed class PutStrawberry : MiniStepBase
{
    public int _currentStrawberryInCup;

    /// <summary>The places on the jam; a half let go over <see cref="_dropArea"/> takes the nearest free one.</summary>
    public Collider[] _places = [];
    public Collider? _dropArea;

    public override void SubcribeEventDrag()
    {
        foreach (var strawberry in draggableObjects)
        {
            strawberry.PlacedBy(_dropArea, _places, Place);
        }
    }

    private void Place(DraggableObject strawberry, Collider slot)
    {
        ESound.ChristmasCake_Put_In.Play();
        strawberry.SetActiveDrag(false);
        strawberry.RemoveAllEvent();
        strawberry.Node.Hide();
        slot.Node.Sprite.Enabled = true;
        slot.SwitchOff();
        if (++_currentStrawberryInCup == draggableObjects.Count)
            EndStep();
    }
}
