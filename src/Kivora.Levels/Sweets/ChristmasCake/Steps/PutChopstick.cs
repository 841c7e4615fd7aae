using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The skewer is pushed into the middle of the cake, to carry the cone.</summary>
public sealed class PutChopstick : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required Chopstick _chopstick;

    /// <summary>The skewer as it stands in the cake, hidden until then.</summary>
    public required Node _tfChopstick;

    /// <summary>Where the skewer let go with its point is pushed in too.</summary>
    public Collider? _dropArea;

    public override void SubcribeEventDrag()
    {
        _chopstick.SetCallbackWithAction(endDrag: () =>
        {
            if (_dropArea.Takes(_chopstick))
                Push();
            else
                _chopstick.Refuse();
        });
        _chopstick.SetCallbackDone(Push);
    }

    private void Push()
    {
        ESound.ChristmasCake_Put_In.Play();
        _chopstick.SetActiveDrag(false);
        _chopstick.RemoveAllEvent();
        _chopstick
            .Node.MoveTo(_tfChopstick, SettleTime)
            .Then(() =>
            {
                _tfChopstick.Show();
                _chopstick.Node.Hide();
                EndStep();
            });
    }
}
