namespace Kivora.Veltor.IceCream1;

/// <summary>The unseen handle that is drawn along a cut line. The knife shows where it is.</summary>
public sealed class HiddenDragToPosition : DragToPosition;
