namespace Kivora.LevelHomeDecor;

/// <inheritdoc/>
public class DragAnimation : Brindle.LevelMedicineSort.DragAnimation;
