using Brindle.RorarOruzeruzi;

namespace Kivora.MakingNecklace;

/// <summary>
/// A group of sub steps run in order, as a level runs its steps. It initialises them again each time it starts, and
/// moves the scenery between them through the operations of its kinds.
/// </summary>
public class GroundStep : GroupStepBase;
