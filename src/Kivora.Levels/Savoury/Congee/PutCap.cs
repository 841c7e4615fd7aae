/*
 * Swaps rather than moves: on a completed drop the dragged lid is hidden and a second node, which
 * stands for it in place, is shown, so the step can end at once.
 */
using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>The lid is carried onto the steamer, which then shows it in place.</summary>
public sealed class PutCap : MiniStepBase
{
    public required Cap _cap;
    public required Node _goCapDone;
    public bool _isVibrated;

    public override void StartStep()
    {
        base.StartStep();
        _cap.SetCallbackWithAction(endDrag: () => _cap.ResetPosition(isActiveDrag: true));
        _cap.SetCallbackDone(Close);
    }

    private void Close()
    {
        // The flag governs only the vibration.
        if (_isVibrated)
            Feedback.Vibrate(150);
        ESound.MakeCongee_drop_item.Play();
        _cap.Node.Hide();
        _cap.RemoveAllEvent();
        _cap.SetActiveDrag(false);
        _goCapDone.Show();
        EndStep();
    }
}
