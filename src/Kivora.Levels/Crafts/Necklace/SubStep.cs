namespace Kivora.MakingNecklace;

/// <summary>A sub step with a tool of its own, parked a little further out than the toolkit's.</summary>
public class SubStep : Brindle.RorarOruzeruzi.SubStep
{
    protected override float ToolParkingX => 7;
}
