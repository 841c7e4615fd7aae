namespace Kivora.Veltor.IceCream1;

/// <summary>Keeps the knife on the unseen handle for as long as the handle can be drawn along its line.</summary>
public sealed class KnifeFollower(HiddenDragToPosition handle) : Component
{
    protected override void OnLateUpdate()
    {
        if (handle._collider2d.Enabled)
            Node.Position = handle.Node.Position;
    }
}
