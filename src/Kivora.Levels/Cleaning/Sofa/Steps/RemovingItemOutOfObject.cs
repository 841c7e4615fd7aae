using Brask;
using Kivora.KorrinCommon;

namespace Kivora.CleanSofaLevel;

/// <summary>Things are dragged off a picture. One dropped while it still touches that picture stays where it lies.</summary>
public abstract class RemovingItemOutOfObject : StepBase
{
    /// <summary>Played as an item is picked.</summary>
    public PlaySound? _playSound;

    /// <summary>What the items must be taken off.</summary>
    public required SpriteRenderer sprToRemoveOut;
    public required List<DragAndDropByCollider> _dragObjectList;
    public int currentRemoveObject;

    /// <summary>The item in the hand. A pause ends the drag of every item, and only this one was dropped.</summary>
    private DragAndDropByCollider? picked;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var item in _dragObjectList)
        {
            item.SelfCollider2D.SwitchOff();
            item.SetCallbackWithAction(() => Pick(item), endDrag: () => Drop(item));
            SetupObjectItem(item);
        }
    }

    public override void StartStep()
    {
        foreach (var item in _dragObjectList)
            item.SelfCollider2D.SwitchOn();
        base.StartStep();
    }

    /// <summary>True when the two pictures' boxes overlap or touch. Pictures are flat and lie at z 0, so depth always agrees.</summary>
    public static bool IsSpriteInBounds(SpriteRenderer sprite1, SpriteRenderer sprite2) =>
        sprite1.Bounds.Overlaps(sprite2.Bounds);

    protected abstract void SetupObjectItem(DragAndDropByCollider item);

    protected abstract void HandleEndItem(DragAndDropByCollider item);

    protected abstract void HandleEndStep();

    private void Pick(DragAndDropByCollider item)
    {
        picked = item;
        _playSound?.Play();
    }

    private void Drop(DragAndDropByCollider item)
    {
        if (picked != item)
            return;
        picked = null;
        if (IsSpriteInBounds(item.Model, sprToRemoveOut))
            return;
        item.RemoveAllEvent();
        item.SelfCollider2D.SwitchOff();
        HandleEndItem(item);
        currentRemoveObject++;
        HandleEndStep();
    }
}
