using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>The hair dryer. Each drag frame it says whether its warm air reaches the hair.</summary>
public sealed class HairDryer : DragAndDropByCollider
{
    private Action? _onNotDry;

    public void SetCallbackNotDry(Action? onNotDry) => _onNotDry = onNotDry;

    public override void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else
            _onNotDry?.Invoke();
    }
}
