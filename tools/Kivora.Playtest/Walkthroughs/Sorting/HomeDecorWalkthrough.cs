using Kivora.LevelHomeDecor;

namespace Kivora.Playtest;

/// <summary>
/// The homes whose decorations come out of a delivery box: open it, tap out a decoration, carry it to its outline,
/// and so on, room after room. Each is played as it comes to hand; the box is tapped again only when nothing that can
/// go in lies on the floor.
/// </summary>
internal abstract class HomeDecorWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        foreach (var box in All<BoxBase>().OrderBy(box => box.Node.X))
        {
            yield return Watch().Until(That(() => box.CanInteract, $"{box.Node.Name} has landed"));
            yield return Tap(box).Until(That(() => box.IsOpen, $"{box.Node.Name} is open"));
            foreach (var move in Unpack(box))
                yield return move;
        }
        yield return Watch().Until(Won);
    }

    /// <summary>The decorations of a room, which lie in its box until it opens.</summary>
    protected abstract IReadOnlyList<IDecoration> Decorations(BoxBase box);

    private IEnumerable<Move> Unpack(BoxBase box)
    {
        var decorations = Decorations(box);
        while (decorations.Any(decoration => !decoration.Placed))
        {
            if (Loose(decorations) is not { } decoration)
            {
                yield return Tap(box)
                    .Until(That(() => Loose(decorations) is not null, "a decoration lies on the floor"));
                continue;
            }
            var place = FreePlace(decoration);
            yield return Drag(decoration.Node, to: place)
                .Until(That(() => decoration.Placed, $"{decoration.Node.Name} is in its place"));
        }
    }

    /// <summary>A decoration that has landed and can go in now, the topmost first.</summary>
    private static IDecoration? Loose(IReadOnlyList<IDecoration> decorations) =>
        decorations
            .Where(decoration =>
                decoration is { Placed: false, IsReady: true }
                && decoration.Node.Get<Collider>()?.Enabled == true
                && decoration.Node.Scale.X > 0.99f
            )
            .MaxBy(decoration => decoration.Node.Sprite.SortKey);

    /// <summary>The outline that a decoration can still go to.</summary>
    private static Node FreePlace(IDecoration decoration) => decoration.Points.First(point => point.Exists());
}

internal sealed class HomeDecor1Walkthrough : HomeDecorWalkthrough
{
    protected override IReadOnlyList<IDecoration> Decorations(BoxBase box) => [.. All<HomeDecorConditionStep>()];
}

internal sealed class HomeDecor2Walkthrough : HomeDecorWalkthrough
{
    protected override IReadOnlyList<IDecoration> Decorations(BoxBase box) => [.. All<HomeDecorConditionStep>()];
}

internal sealed class HomeDecor3Walkthrough : HomeDecorWalkthrough
{
    protected override IReadOnlyList<IDecoration> Decorations(BoxBase box) =>
        [.. All<HomeDecor3Step>().First(room => room._deliveryBox == box)._sortingItemList];
}
