namespace Kivora.CoconutWormLevel;

/// <summary>A soap bottle that pours foam while it is held.</summary>
public sealed class Soap : DragAndDropByEventTrigger
{
    public required Node goNormal;
    public required Node goSprinkling;

    public void SetSprinkling(bool isSprinkling) => Sprinkling.Show(goNormal, goSprinkling, isSprinkling);
}
