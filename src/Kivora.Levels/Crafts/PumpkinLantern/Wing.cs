namespace Kivora;

/// <summary>A bat's wing for the pumpkin lantern. Its node carries a canvas of its own.</summary>
public sealed class Wing : DragAndDropByEventTrigger
{
    /// <summary>Puts it behind the pumpkin.</summary>
    public void SetOrderLayerWhenAttach() => Node.Require<Canvas>().SortingOrder = -1;
}
