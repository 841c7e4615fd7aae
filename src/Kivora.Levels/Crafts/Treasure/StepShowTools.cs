using Brask;

namespace Brindle.LevelTreasure;

/// <summary>The tools slide in from the right to where they lie. The step ends as the last one arrives.</summary>
public sealed class StepShowTools : SlideInToolsStep
{
    protected override float ParkingX => 13;
}
