using Sandor.Level.RoomSort;

namespace Kivora.Playtest;

internal sealed class TidyRoomWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        // Each thing back where its outline shows, then the litter into the bin.
        foreach (var item in All<RoomSortItem>())
        {
            var name = item.Node.Name;
            yield return Drag(name, to: $"{name} place")
                .Until(That(() => item.IsSorted, $"the {name} is in its place"));
        }
        foreach (var trash in All<RoomSortTrash>())
            yield return Drag(trash.Node.Name, to: "bin").Until(Gone(trash.Node.Name));
        yield return Watch().Until(Won);
    }
}
