using Brindle.LevelMedicineSort;

namespace Kivora.Playtest;

internal sealed class VaseWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => Loose() is not null, "the shards can be picked"));
        // Each as it comes to hand, the topmost on the mat first.
        while (Loose() is { } shard)
        {
            var name = shard.Node.Name;
            yield return Drag(name, to: $"place-{name}").Until(That(() => !shard.Enabled, $"{name} is in its gap"));
        }
        yield return Watch().Until(Won);
    }

    /// <summary>The topmost of the shards still on the mat, once they can be picked.</summary>
    private static ItemDraggable? Loose() =>
        All<ItemDraggable>()
            .Where(item => item.Enabled && item.Node.Get<Collider>()?.Enabled == true)
            .MaxBy(item => item.Node.Sprite.SortKey);
}
