namespace Kivora.CoconutWormLevel;

/// <summary>The spice that one skewer takes, and whether it has been sprinkled since the step began.</summary>
public sealed record SpiceInfor(ScratchSurface Surface)
{
    public bool IsScratchFirstTime { get; set; }
}
