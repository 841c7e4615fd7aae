/*
 * Plays through the egg colouring level: it waits for the pencil tray to come to rest, colours the
 * regions pencil by pencil, then drags three eggs to their places in the basket. Grouping the
 * regions by pencil means that each pencil is raised just once.
 */
using Kivora.Easter.DrawingLevel;

namespace Kivora.Playtest;

internal sealed class EggColouringWalkthrough : Walkthrough
{
    /// <summary>The pencil each region takes, in the order of the regions.</summary>
    private static readonly int[] PencilOf = [1, 2, 3, 1, 2, 3];

    public override IEnumerable<Move> Moves()
    {
        yield return Watch()
            .Until(
                That(() => Find("pencil-tray").Active && !Tween.IsTweening(Find("pencil-tray")), "the pencils are in")
            );
        for (var pencil = 1; pencil <= 3; pencil++)
        {
            // A for loop keeps one variable for all its turns, so a lambda over pencil would see
            // it change; the copy ties the condition to this turn's pencil.
            var id = pencil;
            yield return Tap($"pencil-{pencil}")
                .Until(That(() => Find($"pencil-{id}").Require<Pencil>().IsRaised, $"pencil {id} is up"));
            for (var region = 1; region <= PencilOf.Length; region++)
            {
                // PencilOf counts from 0 and regions from 1, so pencil 2 passes over region 1 and
                // colours regions 2 and 5.
                if (PencilOf[region - 1] != pencil)
                    continue;
                var done = region;
                yield return Rub(over: $"region-{region}")
                    .Until(
                        That(
                            () => Find($"region-{done}").Require<DrawWrongCorrect>().IsDone,
                            $"region {done} is coloured"
                        )
                    );
            }
        }
        yield return Watch().Until(StepIs("PutEggsToBasket"));
        yield return Watch(1.2f);
        for (var egg = 1; egg <= 3; egg++)
        {
            var name = $"egg-{egg}";
            yield return Drag(name, to: $"place-{egg}")
                .Until(That(() => Find(name).Require<EggItem>().IsPlaced, $"{name} is in the basket"));
        }
        yield return Watch().Until(Won);
    }
}
