using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.MakeCongeeLevel;

/// <summary>The ladle comes up full from the bowl, and each time it reaches the pears it fills the next one.</summary>
public sealed class PutCongeeToPear : MiniStepBase
{
    private const float FadeTime = 0.5f;
    private const float RefillTime = 0.5f;

    public required Spoon _spoon;
    public required List<Node> _soupInPearList;
    public required Node _goSpriteSpoonInPot;
    public required Node _goSpriteSpoonPickup;
    public required Node _goSoupInSpoon;

    private bool _isPutSoup;

    /// <summary>The pears still empty.</summary>
    public int Left => _soupInPearList.Count;

    public override void StartStep()
    {
        base.StartStep();
        _spoon.SetCallbackWithAction(PickUp, endDrag: PutBack);
        _spoon.SetCallbackDone(() => PutSoup().Forget());
    }

    private void PickUp()
    {
        _goSpriteSpoonInPot.Hide();
        _goSpriteSpoonPickup.Show();
        _goSoupInSpoon.Show();
    }

    private void PutBack()
    {
        if (!_isPutSoup)
            _spoon.ResetPosition(isActiveDrag: true, callback: Rest);
    }

    private void Rest()
    {
        _goSpriteSpoonInPot.Show();
        _goSpriteSpoonPickup.Hide();
        _goSoupInSpoon.Hide();
    }

    private async Task PutSoup()
    {
        if (_isPutSoup || _soupInPearList.Count == 0)
            return;
        ESound.MakeCongee_drop_item.Play();
        _isPutSoup = true;
        _goSoupInSpoon.Hide();
        _spoon.SetActiveDrag(false);
        _spoon.ForceStopDrag();
        _soupInPearList[0].Show();
        _soupInPearList.RemoveAt(0);
        if (_soupInPearList.Count == 0)
        {
            _spoon.RemoveAllEvent();
            DragObjectHelper.FadeAway(_spoon, FadeTime);
            EndStep();
            return;
        }
        await WaitSeconds(RefillTime);
        _isPutSoup = false;
        _spoon.ResetPosition(
            isActiveDrag: true,
            callback: () =>
            {
                _goSpriteSpoonInPot.Show();
                _goSpriteSpoonPickup.Hide();
            }
        );
    }
}
