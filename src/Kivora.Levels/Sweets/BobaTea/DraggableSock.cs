namespace Kivora.Veltor.BobaTea;

/// <summary>The new tea sock, which is fitted onto the cup.</summary>
public sealed class DraggableSock : DragToPosition;
