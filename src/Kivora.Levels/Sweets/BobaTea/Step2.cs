/*
 * Has the player cut both ends off the pouch, in either order. Scissors checks its distance to
 * each end while dragged and calls CutLeftSock or CutRightSock; each marks its end and lets it
 * drop, and CheckEndStep runs after each drop. When both marks are set the pouch fades and the
 * board leaves.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>The pouch is opened by cutting off both its sealed ends.</summary>
public sealed class Step2 : TeaStep
{
    private const float Drop = 0.2f;

    public required Scissors _scissors;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfSockLeft;
    public required Node _tfSockRight;
    public required Node _tfAnimScissors;
    public required Node _tfCutAnimAll;
    public required Node _goHighlight;
    public required Node _goIntro;
    public required Node _goMakeTea;
    public required Node _goCutScene;
    public required SpriteRenderer _srMainSock;

    private bool _isLeftSockCut;
    private bool _isRightSockCut;
    private bool _isDone;

    public bool IsLeftSockCut => _isLeftSockCut;
    public bool IsRightSockCut => _isRightSockCut;

    public override void InitStep()
    {
        base.InitStep();
        _tfAnimScissors.Hide();
        _goHighlight.Hide();
        _goMakeTea.Hide();
        Withhold(_scissors, _tfHidePos);
    }

    public override void StartStep()
    {
        base.StartStep();
        _goIntro.Hide();
        _goMakeTea.Show();
        _goCutScene.Show();
        _isDone = false;
        BringIn(_scissors, _tfShowPos).Then(_goHighlight.Show);
    }

    public void CutLeftSock()
    {
        // Marked at once, not after the drop, because Scissors asks on each update and would
        // otherwise cut the same end again.
        _isLeftSockCut = true;
        Cut(_tfSockLeft, _isRightSockCut, 0.5f);
    }

    public void CutRightSock()
    {
        _isRightSockCut = true;
        Cut(_tfSockRight, _isLeftSockCut, 0.7f);
    }

    public void CheckEndStep()
    {
        // With the left cut at 0 and the right at 0.3 seconds, the left drop ends at 0.7 and finds
        // both marked. The right drop ends at 1.2, and _isDone stops it from starting the exit
        // twice.
        if (_isDone || !_isLeftSockCut || !_isRightSockCut)
            return;
        _isDone = true;
        _scissors.SetInteractable(false);
        _srMainSock.FadeTo(0, 0.5f).Delayed(0.5f);
        _tfCutAnimAll.MoveBy(new(0, 10), 1).Delayed(1.5f).Then(EndStep);
    }

    private void Cut(Node end, bool isOtherCut, float delay)
    {
        if (isOtherCut)
            _scissors.SetInteractable(false);
        AudioManager.Instance.PlaySound(ESound.ltt_step3, delay: 0.1f);
        end.MoveBy(new(0, -Drop), 0.2f).Delayed(delay).OnStart(() => Feedback.Vibrate(150, 100)).Then(CheckEndStep);
    }
}
