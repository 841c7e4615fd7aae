namespace Kivora.CleanSofaLevel;

/// <summary>A pillow, lifted off the sofa.</summary>
public sealed class DragPillow : DragAndDropByCollider;
