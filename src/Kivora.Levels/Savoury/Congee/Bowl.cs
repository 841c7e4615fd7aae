namespace Kivora.MakeCongeeLevel;

/// <summary>The bowl of congee, carried into the steamer.</summary>
public sealed class Bowl : DragAndDropByCollider;
