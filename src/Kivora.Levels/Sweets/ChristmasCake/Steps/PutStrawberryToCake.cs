using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>Whole strawberries slide into their places round the top of the cake, one to a place.</summary>
public sealed class PutStrawberryToCake : MiniStepBase
{
    private const float SlideTime = 0.5f;

    public int _currentStrawberryPlaced;

    /// <summary>The places round the top; a strawberry let go over <see cref="_dropArea"/> takes the nearest free one.</summary>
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
        strawberry.SetActiveDrag(false);
        strawberry.RemoveAllEvent();
        strawberry.Node.Hide();
        var handler = slot.Node.Require<StrawberryHandler>();
        var place = handler.Node.Position;
        slot.SwitchOff();
        var number = ++_currentStrawberryPlaced;
        handler.Node.Position = handler.TfMoveFrom.Position;

        ESound.ChristmasCake_Attach_3.Play();
        slot.Node.Sprite.Enabled = true;
        handler.Node.MoveTo(place, SlideTime);
        if (number == draggableObjects.Count)
            EndStep();
    }
}
