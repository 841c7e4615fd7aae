using Brindle.LevelMedicineSort;

namespace Kivora.Playtest;

internal sealed class MedicineBoxWalkthrough : Walkthrough
{
    /// <summary>
    /// The medicines go in any order, so none is due before the others and a press on one already in its place, which
    /// answers with a wiggle and the miss sound, lights none: a glow on one loose medicine read to a stranger as an
    /// order that the level does not have.
    /// </summary>
    private const string AnyOrder =
        "a medicine in its place answers a press with a wiggle and the miss sound, and lights none, since any loose one may go next";

    public override IEnumerable<Excuse> Exceptions =>
        [
            .. new[] { "pills", "capsules", "bandage", "syrup", "ointment", "plaster" }.Select(name =>
                Except(Rule.Answered, name, AnyOrder)
            ),
        ];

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
