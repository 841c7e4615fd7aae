namespace Brindle.LevelCleanAquariumFish;

/// <summary>The smudges on the outside of the front glass are wiped off; the cleaner works wherever it is held.</summary>
public sealed class StepGlassCleanerOutside : StepScratch
{
    /// <summary>The smudges as a surface to wipe, shown as the step starts.</summary>
    public required Node _tempSpriteRenderer;

    /// <summary>The same smudges as a plain picture, until then.</summary>
    public required Node _glassDust;

    public override void InitStep()
    {
        base.InitStep();
        _tempSpriteRenderer.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _tempSpriteRenderer.Show();
        _glassDust.Hide();
    }
}
