using Kivora.EasterCleanLevel;

namespace Kivora;

/// <summary>The mop: it leans the way it is pushed, its head trailing, across either half of the floor.</summary>
public sealed class EasterFloorCleaner : EasterCleaner
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_isDragging)
            Node.LocalAngle = Node.Position.X >= 0 ? 0 : 12;
    }
}
