/*
 * Puts the sock on the cup and makes room for the tea. StartStep swaps the cutting scene for the
 * cup and frees the sock; its placement calls OnCondition, which shows the fitted sock and slides
 * the cup away.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>The sock is fitted onto the cup, and the cup steps aside for the tea jar.</summary>
public sealed class Step3 : TeaStep
{
    public required Node _goCutSockScene;
    public required Node _goCup;
    public required Node _goSugar;
    public required Node _goHighlight;
    public required Node _goSockCover;
    public required Node _goTeaBottle;
    public required Node _tfCupMove;
    public required DraggableSock _sock;

    public override void InitStep()
    {
        base.InitStep();
        _goCup.Hide();
        _goSugar.Hide();
        _sock.Node.Hide();
        _goHighlight.Hide();
        _goSockCover.Hide();
        _goTeaBottle.Hide();
        _sock.SetInteractable(false);
        // The cup starts in the middle whatever its place in the sheet; only X changes, so its
        // height is kept.
        _goCup.Position = _goCup.Position with { X = 0 };
    }

    public override void StartStep()
    {
        base.StartStep();
        _goCutSockScene.Hide();
        _goCup.Show();
        _goSugar.Show();
        _sock.Node.Show();
        _goHighlight.Show();
        _sock.SetInteractable(true);
    }

    public void OnCondition()
    {
        Feedback.Vibrate(150, 100);
        ESound.ltt_step4_lap_tat.Play();
        _goHighlight.Hide();
        _sock.Node.Hide();
        _goSockCover.Show();
        // The jar appears only once the cup has arrived, so the two do not overlap.
        _goCup
            .MoveTo(_tfCupMove, 0.5f)
            .Delayed(1)
            .Then(() =>
            {
                _goTeaBottle.Show();
                EndStep();
            });
    }
}
