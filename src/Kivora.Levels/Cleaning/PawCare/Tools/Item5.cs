/*
 * Works the balm over a scratch surface once StartStep has cleared _isCanDrag, which makes the
 * inherited drag and release code treat the tool as working. Each release is measured there; at
 * 0.95 or more OnEndStepp closes the turn, otherwise the tool is merely released. TidyUp follows
 * either way, undoing what DragFrame did to the cap.
 */
namespace Brindle.FootCat;

/// <summary>The balm tube. Its cap comes off while it is smoothed over the beans, and goes back on when it is let go.</summary>
public sealed class Item5 : ScratchItemFootCat
{
    private const int CapLift = 10;

    public required SpriteRenderer _topLipstick;
    public required SpriteRenderer _topLipstick2;
    private bool capRaised;

    public EventList OnEndStep6 { get; } = new();

    protected override float Threshold => 0.95f;

    public void Init() => _isCanDrag = true;

    public void StartStep()
    {
        (_isCanDrag, _isPlaySound) = (false, false);
        HeartHandler.Instance.ReadyForNextStep();
    }

    public override void OnEndStepp()
    {
        ESound.step5_boiduong_cat.Stop();
        _scratchCard.Measuring = false;
        _isCanDrag = true;
        selfCollider2D.Enabled = false;
        _topLipstick.FadeTo(0, 0.6f);
        _topLipstick2.FadeTo(0, 0.6f);
        FadeAway().Then(() => ESound.blink.Play());
        OnEndStep6.Raise();
    }

    protected override void RaiseOrder(int by) { }

    protected override void DragFrame()
    {
        // DragFrame repeats while held, so the flag lets the lift of 10 apply once per drag and
        // TidyUp subtract it exactly once.
        if (!capRaised)
        {
            capRaised = true;
            _topLipstick.SortingOrder += CapLift;
        }
        if (!_isCanDrag)
        {
            SetCap(shown: false);
            _isPlaySound = true;
        }
        base.DragFrame();
    }

    protected override void TidyUp()
    {
        if (capRaised)
            _topLipstick.SortingOrder -= CapLift;
        // Cleared so that the next drag lifts the cap again.
        capRaised = false;
        SetCap(shown: true);
    }

    protected override void OnPause()
    {
        base.OnPause();
        ESound.step5_boiduong_cat.Stop();
    }

    private void SetCap(bool shown)
    {
        _topLipstick.Node.Active = shown;
        _topLipstick2.Node.Active = shown;
    }
}
