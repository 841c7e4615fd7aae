using Kivora.CleanSofaLevel;
using Kivora.KorrinHelper;

namespace Korrin.CleanSofaLevel;

/// <summary>Rubbish is taken off the sofa, and fades away once it is off.</summary>
public sealed class RemoveTrash : RemovingItemOutOfObject
{
    private const float FadeTime = 0.5f;

    protected override void SetupObjectItem(DragAndDropByCollider item) { }

    protected override void HandleEndItem(DragAndDropByCollider item) => DragObjectHelper.FadeAway(item, FadeTime);

    protected override void HandleEndStep()
    {
        if (currentRemoveObject >= _dragObjectList.Count)
            EndStep();
    }
}
