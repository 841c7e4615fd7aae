namespace Kivora.Easter.PictureLevel;

/// <summary>A piece of the picture, dragged over the table into its place in the frame.</summary>
public sealed class Piece : DragAndDropByInterface
{
    public int _sortingWhenDone;
    public Particles? _effect;

    private bool _isTouchedPosition;

    public bool IsTouchedPosition => _isTouchedPosition;

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        _isTouchedPosition = detectCollider2D.Overlap(results, contactFilter) > 0;
        if (_isTouchedPosition)
            onDone.Raise();
    }

    public void SetSortingDone() => model.SortingOrder = _sortingWhenDone;

    public void PlayEffect() => _effect?.Play();
}
