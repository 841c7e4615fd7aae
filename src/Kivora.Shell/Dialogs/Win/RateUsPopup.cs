/*
 * Runs the rating dialog, from resetting its stars to closing itself. A tapped star goes through
 * Begin, which records the choice and starts one routine: Fill colours the row star by star, then
 * Rate may ask for a review, waits and hides the dialog. RateForUs starts Rate alone, without the
 * filling.
 */
namespace Kivora.UI.RateUs;

/// <summary>Asks for one to five stars. Choosing one submits it, and only the fifth asks the store for a review.</summary>
public sealed class RateUsPopup : DialogUI
{
    /// <summary>
    /// Star indexes start at 0, so the fifth star is 4.
    /// </summary>
    private const int TopStar = 4;
    private const float SecondsPerStar = 0.1f;

    public required Frame _popupPanel;
    public required Button[] _btnArray;
    public required Image[] _imgArray;
    public required Sprite _goldStar;
    public required Sprite _silverStar;
    public required ReviewClient _reviewClient;
    public required Button _btnRate;
    public required Button _closeButton;

    /// <summary>The index of the chosen star.</summary>
    private int _rateCount;

    public override void OnShow()
    {
        // A repeated call while the dialog is open would otherwise wipe the choice and restart the
        // slide.
        if (IsShowing)
            return;
        base.OnShow();
        _rateCount = 0;
        foreach (var star in _imgArray)
            star.Sprite = _silverStar;
        _btnRate.Interactable = false;
        UIAnimationHelper.PlayShowAnimation(this, _popupPanel, SlideSeconds);
    }

    /// <summary>A choice replaces one that is still being filled in.</summary>
    public void OnChooseStar(int star) => Begin(star, Fill().Concat(Rate()));

    public void RateForUs(int rateCount) => Begin(rateCount, Rate());

    protected override void OnCreate()
    {
        foreach (var (index, button) in _btnArray.Index())
            button.OnClick.Add(() => OnChooseStar(index));
        _btnRate.OnClick.Add(() => RateForUs(_rateCount));
        _closeButton.OnClick.Add(PlayTap);
        _closeButton.OnClick.Add(OnHide);
    }

    /// <summary>
    /// The routines are lazy iterators that read _rateCount as they run, so it is set before the
    /// start. Stopping the earlier routine keeps it from closing the dialog in the middle of the
    /// new choice.
    /// </summary>
    private void Begin(int star, IEnumerable<Wait> routine)
    {
        _rateCount = star;
        StopRoutines();
        StartRoutine(routine);
    }

    private IEnumerable<Wait> Fill()
    {
        foreach (var (index, star) in _imgArray.Index())
        {
            // For a choice of 2, stars 0 to 2 turn gold and 3 and 4 silver, which also undoes a
            // higher choice made before.
            star.Sprite = index <= _rateCount ? _goldStar : _silverStar;
            if (index <= _rateCount)
                StarPop.Play(star);
            yield return Wait.Seconds(SecondsPerStar);
        }
    }

    private IEnumerable<Wait> Rate()
    {
        if (_rateCount >= TopStar)
            _reviewClient.StartRequestReview();
        // The wait grows with the choice: with the next line it is 0.65 seconds for the first star
        // and 1.05 for the fifth.
        yield return Wait.Seconds(_rateCount * SecondsPerStar + 0.5f);
        yield return Wait.Seconds(0.15f);
        OnHide();
    }
}
