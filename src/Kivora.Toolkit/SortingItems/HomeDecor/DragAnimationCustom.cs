namespace Kivora.LevelHomeDecor;

/// <inheritdoc/>
public class DragAnimationCustom : Brindle.LevelMedicineSort.DragAnimationCustom;
