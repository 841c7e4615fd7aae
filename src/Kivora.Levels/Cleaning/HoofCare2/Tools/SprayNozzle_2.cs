using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>The nozzle that washes the mud off the hoof.</summary>
public sealed class SprayNozzle_2 : DragAndDropByCollider;
