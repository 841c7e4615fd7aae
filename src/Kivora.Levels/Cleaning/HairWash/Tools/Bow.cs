using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The faded old bow, taken out of the hair.</summary>
public sealed class Bow : DragAndDropByCollider;
