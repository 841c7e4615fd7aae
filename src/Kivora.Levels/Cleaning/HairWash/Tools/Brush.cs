using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The round brush that works the shampoo into a lather.</summary>
public sealed class Brush : DragAndDropByCollider;
