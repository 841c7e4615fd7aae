/*
 * Hides the scraped grime and has the tarnish erased, while a drag callback watches for the first
 * rub to swap the swab's sprite.
 */
namespace Brindle.HandBag;

/// <summary>Cleans the tarnish off the clasp with a cotton swab, whose tip turns dirty at the first rub.</summary>
public sealed class Step4 : BrushStep
{
    public required SpriteRenderer _sprayRenderer;
    public required Sprite _spriteBrush;
    public List<Node> _listStep = [];

    /// <summary>
    /// Keeps the swap to a single time, as ChangeSprite is called throughout the drag.
    /// </summary>
    private bool _isChangeSprite;

    protected override bool IsRestoring => false;

    protected override ESound Sound => ESound.tambong;

    public override void StartStep()
    {
        _scratchCard.Mode = ScratchMode.Erase;
        _listStep.ForEach(node => node.Hide());
        base.StartStep();
        _scratchCard.BrushScale = new(0.8f);
        _scratchCard.Measuring = true;
        SlideIn(0.6f);
        Listen(ChangeSprite);
    }

    public override void EndStep()
    {
        base.EndStep();
        _scratchCard.Fill();
    }

    private void ChangeSprite()
    {
        // Dragging the swab beside the clasp leaves it clean, since nothing has been scratched
        // yet.
        if (_isChangeSprite || !_scratchCard.HasBeenScratched)
            return;
        _isChangeSprite = true;
        _sprayRenderer.Sprite = _spriteBrush;
    }
}
