namespace Korrin.CleanSofaLevel;

/// <summary>A small thing carried to its place. It keeps the point at which it was grabbed, whatever the layout says.</summary>
public sealed class DragSortObject : DragAndDropByEventTrigger
{
    public override void CalculateOffset() => offset = Node.Position - (mousePosition = Pointer.WorldPosition);
}
