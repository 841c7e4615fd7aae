using Brindle.LevelMedicineSort;

namespace Kivora.Playtest;

internal sealed class MedicineBoxWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        yield return Watch().Until(That(() => Find("digit-1 wheel").Get<WorldText>()!.Text == "7", "sevens"));
        yield return Watch().Until(That(() => Find("bolt-1").LocalPosition.Y < 0.03f, "bolt 1 halfway"));
        yield return Watch().Until(That(() => Find("bolt-2").LocalPosition.Y < 0.03f, "bolt 2 halfway"));
        yield return Watch().Until(That(() => Find("bolt-2").LocalPosition.Y < -0.08f, "bolt 2 down"));
        yield return Watch().Until(Shown("lid"));
        yield return Watch().Until(That(() => Find("lid").LocalPosition.Y < 1.9f, "lid halfway"));
        yield return Watch().Until(That(() => Find("lid").LocalPosition.Y < 1.73f, "lid settled"));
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
