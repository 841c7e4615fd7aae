using Brask;

namespace Brindle.LevelDrawingPicture;

/// <summary>The tools wait off screen to the right and slide onto the table. The step ends as the last one arrives.</summary>
public sealed class StepShowTools : SlideInToolsStep
{
    protected override float ParkingX => 10;
}
