namespace Kivora.ChristmasCakeLevel;

/// <summary>The can of whipped cream that coats the cake.</summary>
public sealed class IcreamSprayer : DragAndDropByCollider;
