using Kivora.KorrinCommon;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// Pieces are picked out of the hair with one pair of tweezers and dropped off one by one; the tweezers are put away at
/// the first release after the last. Where a dish is given, each piece dropped off comes to rest in it, where the player
/// can see it land, instead of vanishing.
/// </summary>
public abstract class PickOut : MiniStepBase
{
    public const float SettleTime = 0.25f;
    public const float RestScale = 0.7f;
    public const float LyingAngle = 75;

    /// <summary>Where the pieces lie once dropped off, side by side along the dish.</summary>
    private static readonly Vector2[] Rests =
    [
        new(-0.34f, 0.1f),
        new(0, 0.14f),
        new(0.34f, 0.1f),
        new(-0.18f, 0.04f),
        new(0.16f, 0.04f),
        new(0.44f, 0.02f),
    ];

    /// <summary>The layer of a piece that lies in the dish: the tweezers no longer take it.</summary>
    public static readonly Layer Laid = new("laid");

    public required Tweezers _tweezers;
    public Node? _tfDish;

    private bool isPicked;

    public override void SubcribeEventDrag()
    {
        _tweezers.SetCallbackWithAction(() => isPicked = true, null, Released);
        _tweezers.SetInteract(PickUp, Dropped);
        _tweezers.SetCallbackDone(() => isInteractionDone = true);
    }

    private void Released()
    {
        if (!isPicked)
            return;
        isPicked = false;
        if (!isInteractionDone)
        {
            _tweezers.Refuse();
            return;
        }
        HairTools.Finish(_tweezers);
        _tweezers.SetInteract(null, null);
        EndStep();
    }

    private void Dropped()
    {
        var piece = _tweezers.TfHolder.Children.FirstOrDefault(child => child.Active);
        if (_tfDish is null || piece is null)
        {
            _tweezers.RemoveCurrentDirty();
            return;
        }
        var laid = _tfDish.Children.Count(child => child.Layer == Laid);
        piece.Layer = Laid;
        piece.SetParent(_tfDish);
        piece.Sprite.SortingOrder = _tfDish.Sprite.SortingOrder + 1;
        piece.KillTweens();
        piece.LocalMoveTo(Rests[laid % Rests.Length], SettleTime, Ease.OutQuad);
        piece.ScaleTo(piece.Scale * RestScale, SettleTime);
        // A long, thin piece lies down in the dish rather than standing in it.
        var size = Picture.BoundsOf(piece).Size;
        if (size.Y > size.X)
            piece.LocalRotateTo(LyingAngle, SettleTime);
    }

    private void PickUp()
    {
        ESound.HeadWashing_Tweezers.Play();
        var piece = _tweezers.Results[0].Node;
        piece.SetParent(_tweezers.TfHolder);
        piece.LocalPosition = Vector2.Zero;
        // Held, the piece is drawn over the tweezers, so that it still shows when they go home over the mat with it.
        piece.Sprite.SortingOrder =
            _tweezers
                .Node.GetAllInChildren<SpriteRenderer>()
                .Where(picture => picture.Node != piece)
                .Max(picture => picture.SortingOrder) + 1;
    }
}
