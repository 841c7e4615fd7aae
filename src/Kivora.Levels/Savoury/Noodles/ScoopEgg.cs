using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The strainer lifts the cooked egg out of the wok, and is put back loaded.</summary>
public sealed class ScoopEgg : StepBase
{
    private const float LoadedReturnTime = 0.5f;

    public required StrainerLadle strainerLadle;
    public required Node goEggInPot;
    public required Node goEggInStrainerLadle;
    public bool _isScoop;

    public Node GOStrainerLadle => strainerLadle.Node;

    public override void InitStep()
    {
        base.InitStep();
        strainerLadle.CanDrag = false;
        strainerLadle.SetCallbackWithAction(
            beginDrag: () =>
            {
                ESound.Noodle_moveitem.Play();
                Feedback.Vibrate();
            },
            endDrag: Release
        );
        strainerLadle.SetCallbackScoop(() =>
        {
            ESound.Noodle_drop_item.Play();
            goEggInPot.Hide();
            goEggInStrainerLadle.Show();
            _isScoop = true;
        });
    }

    public override void StartStep()
    {
        strainerLadle.SetInitPosition();
        strainerLadle.CanDrag = true;
        base.StartStep();
    }

    public override void EndStep()
    {
        _isScoop = false;
        base.EndStep();
    }

    private void Release()
    {
        if (!_isScoop)
        {
            strainerLadle.Refuse();
            return;
        }
        // Let go over the plate, which came out as the egg was lifted, it stays there to serve the egg at once.
        if (strainerLadle.IsOverDrop)
        {
            strainerLadle.CanDrag = false;
            EndStep();
            return;
        }
        strainerLadle.ResetPosition(
            LoadedReturnTime,
            () =>
            {
                strainerLadle.CanDrag = false;
                EndStep();
            }
        );
    }
}
