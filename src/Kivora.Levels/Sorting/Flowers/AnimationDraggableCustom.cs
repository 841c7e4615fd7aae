namespace Tramble;

/// <summary>Marks a dragged thing whose drag has no animation of its own: it does nothing.</summary>
public sealed class AnimationDraggableCustom : Component;
