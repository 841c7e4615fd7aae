namespace Kivora.Playtest;

internal sealed class KeyboardWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // Where the keycaps sit on the board, before any is lifted.
        var caps = Series("cap");
        var places = caps.Select(cap => cap.Position).ToArray();
        yield return Rub("cloth", over: "grime").Until(StepIs("Pull"));
        // The puller is swept along each row, and takes every keycap it passes over.
        foreach (var row in new[] { 0..6, 6..12, 12..17, 17..20 })
        {
            var onBoard = Enumerable.Range(row.Start.Value, row.End.Value - row.Start.Value).ToArray();
            // A row that the puller swept on its way to another has nothing left to take.
            if (onBoard.All(k => caps[k].Position.Y > places[k].Y + 1))
                continue;
            var cleared = onBoard.Select(k => Gone(caps[k])).Aggregate((a, b) => a & b);
            yield return Drag("puller", along: onBoard.Select(k => places[k])).Until(cleared);
        }
        yield return Rub("brush", over: "crumbs").Until(StepIs("Drop"));
        yield return Watch().Until(Won);
    }
}
