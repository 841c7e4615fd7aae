using Kivora.KorrinCommon;

namespace Korrin.KorrinCommon;

/// <summary>Lets a sound area react only while a tool is held.</summary>
public class SoundSubcribeHandler : Component
{
    public required PlayingSoundInArea _playSound;
    public required DraggableObject _draggableObject;

    public void SubcribeEvent() =>
        _draggableObject.SetCallbackWithAction(_playSound.PlaySound, endDrag: _playSound.StopSound);
}
