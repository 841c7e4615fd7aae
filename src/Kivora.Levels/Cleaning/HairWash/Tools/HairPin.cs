using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The pin with the new bow, fixed in the clean hair.</summary>
public sealed class HairPin : DragAndDropByCollider;
