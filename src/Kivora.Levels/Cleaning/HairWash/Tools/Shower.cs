using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The hand shower that rinses the lather out.</summary>
public sealed class Shower : DragAndDropByCollider;
