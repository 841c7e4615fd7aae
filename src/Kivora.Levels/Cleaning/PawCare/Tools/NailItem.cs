namespace Brindle.FootCat;

/// <summary>A long claw. The scissors' blades cut it once, and the cut tip hops off and falls away.</summary>
public sealed class NailItem : Component
{
    public const string ScissorsTag = "FootCat/Scissors";

    public required Collider _polygonCollider;
    public required SpriteRenderer _spriteNail;

    /// <summary>The dashed line across this claw, which goes with it.</summary>
    public Node? _cutLine;

    public EventList OnTriggerScissors { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != ScissorsTag || !_polygonCollider.Enabled)
            return;
        _polygonCollider.Enabled = false;
        _cutLine?.FadeOut();
        // The paw stands upright by now, so its own axes are the world's.
        var hop = Node.Position + new Vector2(Dice.Cosmetic.Range(-1.5f, 1.5f), 0.8f);
        _spriteNail.SortingOrder = 5;
        Node.JumpTo(hop, 0.3f, 1, 0.2f)
            .Then(() => Node.MoveYTo(hop.Y - 6, 0.8f).Then(() => _spriteNail.FadeTo(0, 0.2f)));
        OnTriggerScissors.Raise();
    }
}
