using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.MakeCongeeLevel;

/// <summary>
/// The ladle comes up full from the bowl, and each time it reaches the pears it fills the empty one it is let down
/// over, or the next one in line when none is under it.
/// </summary>
public sealed class PutCongeeToPear : MiniStepBase
{
    private const float FadeTime = 0.5f;
    private const float RefillTime = 0.5f;

    public required Spoon _spoon;
    public required List<Node> _soupInPearList;
    public required Node _goSpriteSpoonInPot;
    public required Node _goSpriteSpoonPickup;
    public required Node _goSoupInSpoon;

    /// <summary>What the ladle's helping is poured from, to find the empty pear beneath it.</summary>
    public Node? PourFrom;

    private bool _isPutSoup;

    /// <summary>The pears still empty.</summary>
    public int Left => _soupInPearList.Count;

    public override void StartStep()
    {
        base.StartStep();
        _spoon.SetCallbackWithAction(PickUp, endDrag: PutBack);
        _spoon.SetCallbackDone(() => PutSoup().Forget());
    }

    private Node PearUnderSpoon()
    {
        // The ladle pours as soon as it reaches the plate: the empty pear nearest to its helping takes it.
        const float AnywhereOnThePlate = 5;
        return PourFrom is null
            ? _soupInPearList[0]
            : new FreePlaces(_soupInPearList).Under(PourFrom, AnywhereOnThePlate) ?? _soupInPearList[0];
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
        var pear = PearUnderSpoon();
        ESound.MakeCongee_drop_item.Play();
        _isPutSoup = true;
        _goSoupInSpoon.Hide();
        _spoon.SetActiveDrag(false);
        _spoon.ForceStopDrag();
        pear.Show();
        _soupInPearList.Remove(pear);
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
