namespace Kivora.Veltor.IceCream1;

/// <summary>The sugar goes onto the cream, in a heap that grows while it pours.</summary>
public sealed class Step2 : BottleStep
{
    /// <summary>Scale units a second, measured along the scale of all three axes.</summary>
    private const float Speed = 0.75f;

    public required CreamBottle _sugarBottle;

    protected override CreamBottle Bottle => _sugarBottle;

    public override float Share => _tfPour.Scale.X;

    protected override Tween Fill()
    {
        var left = MathF.Sqrt(3) * MathF.Max(1 - _tfPour.Scale.X, 0);
        return _tfPour.ScaleTo(1, left / Speed, Ease.Linear);
    }
}
