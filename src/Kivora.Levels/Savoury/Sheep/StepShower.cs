namespace Brindle.LevelSheep;

/// <summary>The shower rinses the foam off; the wool drips as it is put away.</summary>
public sealed class StepShower : StepScratch
{
    public SpriteRenderer? _waterBeforeSr;
    public required WaterDrops _waterDrops;
    public required Sprite _waterSprite;

    public override void StartStep()
    {
        base.StartStep();
        _waterDrops.SetSprite(_waterSprite);
        _waterBeforeSr?.FadeTo(0, 0.5f);
    }

    public override void EndStep()
    {
        base.EndStep();
        _waterDrops.Drop();
    }
}
