namespace Kivora.MakeCongeeLevel;

/// <summary>The steamer's lid.</summary>
public sealed class Cap : DragAndDropByCollider;
