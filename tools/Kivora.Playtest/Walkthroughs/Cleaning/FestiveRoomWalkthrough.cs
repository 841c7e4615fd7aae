using Kivora.EasterCleanLevel;

namespace Kivora.Playtest;

internal sealed class FestiveRoomWalkthrough : Walkthrough
{
    /// <summary>How far along the top of the turned picture each stroke goes.</summary>
    private const float Stroke = 1.2f;

    public override IEnumerable<Move> Moves()
    {
        // The vase and the basket go back on the shelf, where their faint outlines show, and the cloth on the table.
        foreach (var name in new[] { "vase", "basket" })
            yield return Drag(name, to: $"{name}-place").Until(Gone($"{name}-place"));
        yield return Drag("cloth", to: "cloth-spot").Until(Shown("laid-cloth"));
        // One crooked picture swings level at a touch.
        var tapped = The<Step1Picture>();
        yield return Tap(tapped.Node.Name).Until(That(() => tapped.OnPosition, $"{tapped.Node.Name} hangs level"));
        // The other is turned by short strokes along its top, the way its tilt shows, until it hangs level.
        var turned = The<PictureItem>();
        while (!turned.IsDone)
        {
            var tilt = turned.Tilt;
            var grip = turned.Node.Position + new Vector2(0, 0.6f);
            // Along the top a stroke to the left turns it the way of a positive angle.
            var way = new Vector2(tilt < 0 ? -Stroke : Stroke, 0);
            yield return Drag(grip, along: [grip + way])
                .Until(
                    That(
                        () => turned.IsDone || MathF.Abs(turned.Tilt) < MathF.Abs(tilt) - 1,
                        $"{turned.Node.Name} hangs nearer level"
                    )
                );
        }
        yield return Rub("duster", over: "cobwebs").Until(StepIs("Mop"));
        yield return Rub("mop", over: "mud").Until(StepIs("Table"));
        // The stand goes on the left of the table, the cake on its plate, and the eggs on the right.
        foreach (var (name, spot) in new[] { ("stand", "table-left"), ("cake", "cake-spot"), ("eggs", "table-right") })
            yield return Drag(name, to: spot).Until(Gone(spot));
        yield return Watch().Until(Won);
    }
}
