namespace Kivora.Toolkit;

/// <summary>What the sorting levels need of things that lie loose until each is put in its place.</summary>
public static class LooseItems
{
    extension(Node root)
    {
        /// <summary>
        /// The corners between which a thing's middle stays so that all of it stays within the reach, however askew a
        /// drop left it (up to so many degrees).
        /// </summary>
        public (Node TopLeft, Node BottomRight) ReachCorners(Node thing, Rect reach, float maxTiltDegrees)
        {
            var (size, tilt) = (Picture.BoundsOf(thing).Size, float.DegreesToRadians(maxTiltDegrees));
            var half =
                new Vector2(
                    size.X * MathF.Cos(tilt) + size.Y * MathF.Sin(tilt),
                    size.X * MathF.Sin(tilt) + size.Y * MathF.Cos(tilt)
                ) / 2;
            return (
                root.AddChild($"{thing.Name} reach top left", new(reach.Min.X + half.X, reach.Max.Y - half.Y)),
                root.AddChild($"{thing.Name} reach bottom right", new(reach.Max.X - half.X, reach.Min.Y + half.Y))
            );
        }
    }

    /// <summary>
    /// The one the idle hand takes: the topmost of those that can be picked now. It takes the list itself, not any
    /// sequence: the idle hand asks every frame, and a sequence's enumerator would be garbage each time.
    /// </summary>
    public static T? Topmost<T>(List<T> loose)
        where T : Component
    {
        T? top = null;
        foreach (var item in loose)
            if (
                item.Node.Get<Collider>()?.Enabled == true
                && (top is null || item.Node.Sprite.SortKey.CompareTo(top.Node.Sprite.SortKey) > 0)
            )
                top = item;
        return top;
    }
}
