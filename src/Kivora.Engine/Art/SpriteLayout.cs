namespace Kivora.Engine;

/// <summary>Builds nodes from art.</summary>
public static class SpriteLayout
{
    extension(Node node)
    {
        /// <summary>The node's sprite renderer, which it must have.</summary>
        public SpriteRenderer Sprite => node.Require<SpriteRenderer>();

        /// <summary>Adds every sprite of a sheet at once.</summary>
        public Stage AddStage(Sheet sheet) => new(node, sheet);

        public Stage AddStage(string sheetName) => new(node, Sheet.Load(sheetName));

        /// <summary>
        /// Adds a child that lies and stacks where the sheet draws the sprite, also under another sprite. It starts
        /// inactive if the sheet hides it.
        /// </summary>
        public Node Add(Sprite sprite)
        {
            var (position, isOnCopy) = Locate(node, sprite.Position, sprite.Sheet);
            var child = node.Add(sprite, position);
            child.Active = !sprite.Hidden;
            if (!isOnCopy)
                (child.SheetAnchor, child.SheetOrder) = (
                    new(sprite.Position, DrawnIn: sprite.Sheet),
                    sprite.Sheet is null ? null : sprite.Index
                );
            return child;
        }

        /// <summary>
        /// Adds an active copy or a shared prop at a position within this node. It stacks just above this node, and
        /// other sprites of its sheet that are added under it line up with it.
        /// </summary>
        public Node Add(Sprite sprite, Vector2 at)
        {
            var child = node.AddChild(sprite.Name, at);
            child.SheetAnchor = sprite.Sheet is null ? null : new(sprite.Position, sprite.Sheet);
            child.Add(new SpriteRenderer { Sprite = sprite });
            return child;
        }

        /// <summary>Makes the node's sprite its mask. The picture itself is switched off unless it is kept.</summary>
        public SpriteMask AsMask(bool keepPicture = false)
        {
            node.Sprite.Enabled = keepPicture;
            return node.Add(new SpriteMask { Sprite = node.Sprite.Sprite });
        }

        /// <summary>
        /// Where another sprite or marker of the same sheet lies within this node as the sheet draws the two, however
        /// either has been moved since: a tool's working end stays where its picture shows it, though the tool waits
        /// off screen when it is marked. Null when the two are not both of one sheet's drawing.
        /// </summary>
        public Vector2? DrawnPlaceOf(Node other) =>
            (node.SheetAnchor, other.SheetAnchor) is ({ } own, { CopyFrom: null, DrawnIn: { } sheet } theirs)
            && (own.CopyFrom ?? own.DrawnIn) == sheet
                ? theirs.Position - own.Position
                : null;

        /// <summary>A point of the sheet as a position within this node.</summary>
        public Vector2 FromSheet(Vector2 point) => Locate(node, point, null).Position;
    }

    // Only positions are followed: what is added under a node that is scaled or turned shares in that.
    private static (Vector2 Position, bool IsOnCopy) Locate(Node? node, Vector2 point, Sheet? sheet)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.SheetAnchor is { } anchor && (anchor.CopyFrom is null || anchor.CopyFrom == sheet))
                return (point - anchor.Position, anchor.CopyFrom is not null);
            point -= node.LocalPosition;
        }
        return (point, false);
    }
}
