namespace Kivora.ChristmasCakeLevel;

/// <summary>The stove's switch. It answers a touch, and never follows the finger.</summary>
public sealed class StoveButton : DragAndDropByCollider
{
    public override void OnDrag() => CheckCollider();
}
