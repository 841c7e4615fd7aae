using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>The sprayer, for the sore spot and for the cooling gel.</summary>
public sealed class Sprayer_2 : DragAndDropByCollider;
