using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The curling iron, which winds the dry locks into ringlets.</summary>
public sealed class HairCurling : DragAndDropByCollider;
