namespace Kivora.Sandor;

/// <inheritdoc/>
public abstract class DraggableItem : ControlledItem;
