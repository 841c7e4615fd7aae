using Kivora.KorrinCommon;

namespace Korrin.KorrinCommon;

/// <summary>Lets a sound area react only while a scratch tool is held.</summary>
public class SoundScratchSubcribeHandler : Component
{
    public required PlayingSoundInArea _playSound;
    public required DraggableObject _dragScratchObject;

    public void SubcribeEvent() =>
        _dragScratchObject.SetCallbackWithAction(_playSound.PlaySound, endDrag: _playSound.StopSound);
}
