namespace Kivora.Veltor.IceCream1;

/// <summary>A finished roll, a little larger while it is carried to the cup.</summary>
public sealed class CreamPiece : DragToPosition
{
    private const float HeldScale = 1.2f;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        if (_isDragging)
            Node.SetScale(HeldScale);
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        Node.SetScale(1);
    }
}
