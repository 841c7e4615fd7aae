namespace Kivora.KorrinCommon;

/// <summary>Vibrates when a tool is picked, or for as long as it is held.</summary>
public class PlayVibration : Component
{
    public required DraggableObject _draggableObject;
    public bool _isVibrationLooping;

    public void SubcribeEvent() =>
        _draggableObject.SetCallbackWithAction(
            _isVibrationLooping ? Feedback.VibrateLoop : () => Feedback.Vibrate(),
            endDrag: Feedback.StopVibrate
        );
}
