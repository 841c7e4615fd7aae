namespace Kivora.FixingCameraLevel;

/// <summary>The little broom that sweeps the dust out of the camera's body.</summary>
public sealed class DragBroom : LeaningCleaner;
