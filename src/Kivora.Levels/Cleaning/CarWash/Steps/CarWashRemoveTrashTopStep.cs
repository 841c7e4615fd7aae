namespace Kivora.CarWash;

/// <summary>Zooms into the cabin, where the litter on the seats is binned.</summary>
public sealed class CarWashRemoveTrashTopStep : CarWashRemoveTrashStep
{
    public required Node _trashParent;

    /// <summary>The inside of the car.</summary>
    public required SpriteRenderer _carSpriteRenderer0;

    /// <summary>The outside, which grows until the inside takes its place.</summary>
    public required SpriteRenderer _carSpriteRenderer;

    public override ECarWashStepType StepType => ECarWashStepType.RemoveTrashTop;

    public override void OnEnter()
    {
        base.OnEnter();
        PlayAnim();
    }

    private void PlayAnim()
    {
        var car = _carSpriteRenderer.Node;
        ShowInside(false);
        car.KillTweens();
        car.SetScale(1);
        car.ScaleTo(1.5f, 0.5f, Ease.Linear).Then(() => ShowInside(true));
    }

    private void ShowInside(bool isInside)
    {
        _carSpriteRenderer0.Node.Active = _trashParent.Active = isInside;
        _carSpriteRenderer.Node.Active = !isInside;
    }
}
