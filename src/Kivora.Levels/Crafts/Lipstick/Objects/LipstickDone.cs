namespace Kivora.LipstickLevel;

/// <summary>The set lipstick. It has a picture of its own only while it is out of the mould.</summary>
public sealed class LipstickDone : DragAndDropByCollider
{
    public required Node goModel;

    public Node GoModel => goModel;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        goModel.Show();
    }

    public override void OnEndDrag()
    {
        base.OnEndDrag();
        goModel.Hide();
    }
}
