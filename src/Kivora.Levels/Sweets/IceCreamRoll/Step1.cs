namespace Kivora.Veltor.IceCream1;

/// <summary>The cream goes onto the plate.</summary>
public sealed class Step1 : BottleStep
{
    /// <summary>Seconds for any fade of the cream, however much of it is there already.</summary>
    private const float FadeTime = 1 / 0.5f;

    /// <summary>
    /// Seconds of one unbroken pour that fill the plate, from the bottle's arrival over it: it tips, its stream reaches
    /// the plate, and then the cream fades in, which takes as long however much was poured before.
    /// </summary>
    public const float PourTime = TiltingPourer.TiltTime + TiltingPourer.StreamTime + FadeTime;

    public required CreamBottle _creamBottle;
    public required SpriteRenderer _srPourDone;

    protected override CreamBottle Bottle => _creamBottle;

    public override float Share => _srPourDone.Alpha;

    public override void InitStep()
    {
        base.InitStep();
        _srPourDone.Alpha = 0;
    }

    protected override Tween Fill() => _srPourDone.FadeTo(1, FadeTime, Ease.Linear);
}
