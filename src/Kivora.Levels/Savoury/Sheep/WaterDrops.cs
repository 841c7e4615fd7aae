/*
 * Each call to Drop kills the running sequence and builds a new one from the current list, so an
 * earlier run stops moving the same nodes.
 */
namespace Brindle.LevelSheep;

/// <summary>Drops that fall from the wet wool one after the other, each once.</summary>
public sealed class WaterDrops : Component
{
    public const float FloorY = -4;

    public List<SpriteRenderer> _waterDrops = [];
    private Sequence? _sequence;

    public void SetSprite(Sprite sprite)
    {
        foreach (var drop in _waterDrops)
            drop.Sprite = sprite;
    }

    public void Drop()
    {
        _sequence?.Kill();
        var sequence = Node.NewSequence();
        foreach (var drop in _waterDrops)
        {
            var node = drop.Node;
            // Showing and resetting happen at once for the whole list; only the falls are
            // staggered, the third starting after 3.5 seconds.
            node.Show();
            node.LocalPosition = new(node.LocalPosition.X, 0);
            sequence.Wait(0.5f).Append(node.MoveYTo(FloorY, 1, Ease.InQuad)).Call(node.Hide);
        }
        _sequence = sequence;
        sequence.Forever();
    }
}
