/*
 * Lets a press lift an egg, and a release either settle it in a place or leave the drop to the
 * base class. The target is the fixed _correctPosition, or a free place from _places when that is
 * set. A settled egg refuses further presses, and OnComplete is raised once its slide ends.
 */
using Brindle.LevelMedicineSort;

namespace Kivora;

/// <summary>A coloured egg, dragged into its place in the basket.</summary>
public sealed class EggItem : ItemDraggable
{
    /// <summary>
    /// The egg's place, a sibling of the egg. With free places, the free one nearest under it, within the distance, is
    /// taken instead.
    /// </summary>
    public Node? _correctPosition;
    public FreePlaces? _places;
    public float _distance = 0.3f;
    public Particles? _fxCorrectt;
    public float _rotationCorrect;
    public required SpriteRenderer _sprite;
    public int _sortingCorrect;

    public EventList OnComplete { get; } = new();

    private Tween? tweenScale;

    public bool IsPlaced { get; private set; }

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI || IsPlaced)
            return;
        ESound.CleanSofa_PickMushroom.Play();
        // Release takes the same 20 off again, so the two figures must change together.
        _sprite.SortingOrder += 20;
        base.OnPointerPress();
        tweenScale?.Kill();
        tweenScale = Node.ScaleTo(0.6f, 0.2f);
    }

    public override void OnPointerRelease()
    {
        if (!isDragging)
            return;
        ESound.MakeCongee_drop_item.Play();
        _sprite.SortingOrder -= 20;
        tweenScale?.Kill();
        tweenScale = Node.ScaleTo(0.54f, 0.2f);
        var place = _places is null ? _correctPosition : _places.Under(Node, _distance);
        // Under has already been given the distance, so only the fixed place is measured here: at
        // the default 0.3, a gap of 0.29 lands and one of 0.3 misses.
        if (place is null || (_places is null && Node.LocalPosition.DistanceTo(place.LocalPosition) >= _distance))
        {
            base.OnPointerRelease();
            return;
        }
        _places?.Take(Node, _distance);
        base.OnPointerRelease();
        // Set before the slide, so a press during its 0.2 seconds is refused, while OnComplete
        // waits for the landing.
        IsPlaced = true;
        _sprite.SortingOrder = _sortingCorrect;
        Disable();
        Node.RotateTo(_rotationCorrect, 0.1f);
        Node.LocalMoveTo(place.LocalPosition, 0.2f)
            .Then(() =>
            {
                VibrationManager.Instance.Vibrate(50);
                _fxCorrectt?.Play();
                OnComplete.Raise();
            });
    }
}
