using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The towel, which grows damp as it wipes the wet hair.</summary>
public sealed class Towel : DragAndDropByCollider
{
    public required SpriteRenderer _sprDirty;
    public required ScratchSurface _scratchCardManager;
    public float _dirtyInscrease = 0.01f;

    public override void OnDrag()
    {
        base.OnDrag();
        if (_scratchCardManager.IsScratching)
            _sprDirty.Alpha = MathF.Min(1, _sprDirty.Alpha + _dirtyInscrease);
    }
}
