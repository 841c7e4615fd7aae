namespace Kivora.MakingLeafDoll;

/// <summary>Straightens a part to its full size as it is picked up in the sorting stage.</summary>
public sealed class ScaleItemSort : Component
{
    private const float Time = 0.3f;

    public void OnBeginDrag()
    {
        Node.ScaleTo(Vector2.One, Time);
        Node.RotateTo(0, Time);
    }
}
