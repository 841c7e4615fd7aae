using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>The razor that pares the sole and bares the stone.</summary>
public sealed class Razor_2 : DragAndDropByCollider;
