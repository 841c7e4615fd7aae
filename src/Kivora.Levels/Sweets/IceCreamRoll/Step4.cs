namespace Kivora.Veltor.IceCream1;

/// <summary>The mixture is spread over the plate with the scraper.</summary>
public sealed class Step4 : Step3
{
    public override void InitSound() => _goScratch.Get<ScratchDetect>()?.SetScratchSound(ESound.llk_Spread_Ice_Cream);
}
