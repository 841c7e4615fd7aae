namespace Kivora.LevelHomeDecor;

/// <inheritdoc/>
public class ItemDraggable : Brindle.LevelMedicineSort.ItemDraggable;
