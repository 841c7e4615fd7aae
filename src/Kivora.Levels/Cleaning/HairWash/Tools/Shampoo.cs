using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The pump bottle of shampoo.</summary>
public sealed class Shampoo : DragAndDropByCollider;
