namespace Brindle.LevelCleanAquariumFish;

/// <summary>The scraper takes the moss off the inside of the glass, as the brush does the gravel.</summary>
public sealed class StepMossScraper : StepCleanBrush;
