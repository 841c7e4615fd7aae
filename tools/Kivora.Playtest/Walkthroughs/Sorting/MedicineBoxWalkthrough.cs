using Brindle.LevelMedicineSort;

namespace Kivora.Playtest;

internal sealed class MedicineBoxWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch()
            .Until(That(() => Find("digit-1 wheel").Get<WorldText>()!.Text == "7", "the lock shows sevens"));
        yield return Watch().Until(Shown("lid"));
        // Each as it comes to hand, the topmost of the jumble first.
        while (Loose() is { } medicine)
        {
            var name = medicine.Node.Name;
            yield return Drag(name, to: $"place-{name}")
                .Until(That(() => !medicine.Enabled, $"{name} is in its place"));
        }
        yield return Watch().Until(Won);
    }

    /// <summary>The topmost of the medicines still in the base, once they can be picked.</summary>
    private static ItemDraggable? Loose() =>
        All<ItemDraggable>().Where(item => item.Enabled).MaxBy(item => item.Node.Sprite.SortKey);
}
