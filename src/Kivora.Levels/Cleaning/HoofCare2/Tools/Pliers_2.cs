using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>The pliers that pull the stone out.</summary>
public sealed class Pliers_2 : DragAndDropByCollider;
