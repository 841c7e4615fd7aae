/*
 * Drives the bubble brush for Step4, which calls Init, then StartStep to let it work. The first
 * working drag frame shows and spins the bubbles, and TidyUp hides them. OnEndStepp stops the
 * measuring and raises OnEndStep4, which ends the step.
 */
namespace Brindle.FootCat;

/// <summary>The bubble brush. Its bubbles spin while it scrubs the mud off the paw.</summary>
public sealed class Item3 : ScratchItemFootCat
{
    public required SpriteRenderer _bubbleRenderer;
    private Tween? _tweenRotation;

    public EventList OnEndStep4 { get; } = new();

    protected override float Threshold => 0.9f;

    protected override bool Checks => !_isCanDrag;

    public void Init() => _isCanDrag = true;

    public void StartStep()
    {
        _isCanDrag = false;
        _isPlaySound = false;
        HeartHandler.Instance.ReadyForNextStep();
    }

    public void OnPlayAnimation()
    {
        _bubbleRenderer.Node.Show();
        // The endless spin is killed before another starts, or two would turn the same node.
        _tweenRotation?.Kill();
        _tweenRotation = _bubbleRenderer.Node.RotateBy(360, 0.6f, Ease.Linear).Forever(LoopKind.Incremental);
    }

    public override void OnEndStepp()
    {
        _scratchCard.Measuring = false;
        _isCanDrag = true;
        FadeAway();
        OnEndStep4.Raise();
    }

    /// <summary>
    /// LowerOrder passes a negative amount through here, so the bubbles go up and down by the same
    /// 20 as the brush.
    /// </summary>
    protected override void RaiseOrder(int by)
    {
        base.RaiseOrder(by);
        _bubbleRenderer.SortingOrder += by;
    }

    protected override void DragFrame()
    {
        // The flag keeps the spin from restarting on every frame of the drag.
        if (!_isCanDrag && !_isPlaySound)
        {
            _isPlaySound = true;
            OnPlayAnimation();
        }
        base.DragFrame();
    }

    protected override void BeforeCheck() => LowerOrder();

    protected override void TidyUp() => StopBubbles();

    protected override void OnPause()
    {
        base.OnPause();
        ESound.step3_cat.Stop();
    }

    private void StopBubbles()
    {
        _bubbleRenderer.Node.Hide();
        _tweenRotation?.Kill();
        _tweenRotation = null;
    }
}
