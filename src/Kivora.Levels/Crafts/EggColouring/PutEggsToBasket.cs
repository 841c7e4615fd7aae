/*
 * Moves the camera to the basket, then makes the eggs draggable and counts their landings until
 * the last one ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.DrawingLevel;

/// <summary>The camera goes over to the basket, and each coloured egg is laid in it.</summary>
public sealed class PutEggsToBasket : StepBase
{
    public required List<EggItem> _eggList;
    public Particles? _fxBlink;

    private int _currentCount;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ShowHeart(false);
        Node.Active = true;
        CameraController.Instance.DoLocalMoveX(
            10,
            1,
            () =>
            {
                // The eggs are locked when built and freed only on arrival, so none can be dragged
                // while the camera moves.
                foreach (var egg in _eggList)
                {
                    egg.SetInteractable(true);
                    egg.OnComplete.Bind(Placed);
                }
            }
        );
    }

    private void Placed()
    {
        _currentCount++;
        // With three eggs, the first two landings return here and the third ends the step.
        if (_currentCount != _eggList.Count)
            return;
        EndStep();
        _fxBlink?.Play();
    }

    protected override void OnDisable() => CameraController.Instance.SetPosition(0, 0);
}
