namespace Kivora.Level.Papaya;

/// <summary>Takes the pointer from the tools while the mask is on.</summary>
public sealed class LevelCanvas : Component
{
    public required Node _blockRaycastGO;

    protected override void OnEnable() => Mask.OnWearMask += OnWearMask;

    protected override void OnDisable() => Mask.OnWearMask -= OnWearMask;

    private void OnWearMask(bool isOn) => _blockRaycastGO.Active = isOn;
}
