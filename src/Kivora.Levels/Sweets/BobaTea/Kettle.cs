namespace Kivora.Veltor.BobaTea;

/// <summary>A jug that is placed over a cup and then pours by itself: its picture tilts and its stream pulses.</summary>
public class Kettle : DragToPosition
{
    public const float Tilt = 60;

    /// <summary>The picture that tilts.</summary>
    public required Node _tfBottle;

    /// <summary>The stream, of no size while it does not pour.</summary>
    public required Node _tfPour;

    public void Pour() =>
        _tfBottle
            .LocalRotateTo(Tilt, 0.5f)
            .Then(() =>
                _tfPour.ScaleTo(1.15f, 1).Then(() => _tfPour.ScaleTo(1, 0.25f, Ease.Linear).Forever(LoopKind.Yoyo))
            );

    public void StopPour(Action? callback)
    {
        _tfPour.KillTweens();
        _tfPour.SetScale(0);
        _tfBottle.LocalRotateTo(0, 0.5f).Delayed(0.5f).Then(callback);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tfPour.SetScale(0);
    }
}
