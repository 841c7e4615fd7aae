namespace Kivora.CoconutWormLevel;

/// <summary>A spice shaker that sprinkles while it is held.</summary>
public sealed class Spice : DragAndDropByEventTrigger
{
    public required Node goNormal;
    public required Node goSprinkling;

    public void SetSprinkling(bool isSprinkling) => Sprinkling.Show(goNormal, goSprinkling, isSprinkling);
}
