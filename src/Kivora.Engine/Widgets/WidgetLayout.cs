namespace Kivora.Engine;

/// <summary>
/// The words in which an interface is laid out. Each adds a child to a node, or to the node of a component, and takes
/// screen pixels with y up: <c>at</c> runs from the anchor on the parent to the child's pivot.
/// </summary>
/// <remarks>
/// The forms that take only a sprite or an <see cref="Area"/> put the child where its sheet draws it. The sheet's origin
/// is the parent's position, unless the parent itself was placed from the sheet.
/// </remarks>
public static class WidgetLayout
{
    extension(Node node)
    {
        /// <summary>The node's frame. A node that has none is given one of its parent's size.</summary>
        public Frame Frame => node.Get<Frame>() ?? node.Add(new Frame(Anchor.Stretch));
    }

    extension(SceneObject parent)
    {
        /// <summary>A canvas over the whole screen and over every level, on the layer "UI".</summary>
        public Canvas AddCanvas(string name, int order = 0)
        {
            var canvas = parent.AddLevelCanvas(name, SortingLayer.UI, order);
            canvas.Node.Layer = Layer.UI;
            return canvas;
        }

        /// <summary>A canvas over the whole screen that is part of a level: it sorts among its sprites and is not "UI".</summary>
        public Canvas AddLevelCanvas(string name, SortingLayer layer = SortingLayer.Default, int order = 0)
        {
            var node = parent.AddFrame(name, Vector2.Zero, Screen.Size).Node;
            var canvas = node.Add(new Canvas { SortingLayer = layer, SortingOrder = order });
            (canvas.WorldCamera, node.LocalPosition) = (Camera.Main, Vector2.Zero);
            return canvas;
        }

        /// <summary>An empty frame that covers the parent.</summary>
        public Frame AddFrame(string name) => parent.AddFrame(name, Vector2.Zero, Vector2.Zero, Anchor.Stretch);

        /// <inheritdoc cref="Frame.Place"/>
        public Frame AddFrame(string name, Vector2 at, Vector2 size, Anchor anchor = default) =>
            NodeOf(parent).AddChild(name).Add(new Frame()).Place(at, size, anchor);

        public Frame AddFrame(Area area) => AddAsDrawn(parent, area.Name, area.Center, area.Size, Canvas.PixelsPerUnit);

        /// <summary>The sprite where its sheet draws it. A hidden sprite starts inactive.</summary>
        public Image AddImage(Sprite sprite) => AddAsDrawn(parent, sprite, Canvas.PixelsPerUnit);

        /// <param name="size">The natural size if none is given. A sprite with borders is sliced to it.</param>
        public Image AddImage(Sprite sprite, Vector2 at, Vector2? size = null, Anchor anchor = default)
        {
            var image = parent
                .AddFrame(sprite.Name, at, size ?? default, anchor)
                .Node.Add(new Image { Sprite = sprite });
            if (size is null)
                image.SetNaturalSize();
            return image;
        }

        /// <summary>The sprite at a multiple of its natural size.</summary>
        public Image AddImage(Sprite sprite, Vector2 at, float scale, Anchor anchor = default)
        {
            var image = parent.AddImage(sprite, at, null, anchor);
            image.PixelsPerUnit *= scale;
            image.SetNaturalSize();
            return image;
        }

        /// <summary>Any sprite in a marker's box: sliced to it if it has borders, and otherwise as large as fits.</summary>
        public Image AddImage(Sprite sprite, Area area) =>
            parent.AddFrame(area).Node.Add(new Image { Sprite = sprite, KeepsAspect = sprite.Borders == default });

        /// <summary>A plain colour over the whole parent.</summary>
        public Image AddImage(string name, Color color) => parent.AddFrame(name).Node.Add(new Image { Color = color });

        /// <summary>An image among a level's sprites, in world units, where its sheet draws it. It is a ray target.</summary>
        public Image AddWorldImage(Sprite sprite)
        {
            var image = AddAsDrawn(parent, sprite, 1);
            (image.Node.SheetOrder, image.IsRayTarget) = (sprite.Index, true);
            return image;
        }

        /// <summary>A label that covers the parent.</summary>
        public Label AddLabel(string text, TextStyle? style = null) => Write(parent.AddFrame("Label"), text, style);

        /// <param name="size">The box to wrap and shrink in; none sets no limit.</param>
        public Label AddLabel(
            string text,
            TextStyle style,
            Vector2 at,
            Vector2 size = default,
            Anchor anchor = default
        ) => Write(parent.AddFrame("Label", at, size, anchor), text, style);

        public Label AddLabel(string text, Area area, TextStyle? style = null) =>
            Write(parent.AddFrame(area), text, style);

        /// <summary>A button where its sheet draws the sprite.</summary>
        public Button AddButton(Sprite sprite, Action? onClick = null) => parent.AddImage(sprite).AsButton(onClick);

        public Button AddButton(Sprite sprite, Vector2 at, Action? onClick = null, Anchor anchor = default) =>
            parent.AddImage(sprite, at, null, anchor).AsButton(onClick);

        /// <summary>Makes a button of this very node, which has its frame already.</summary>
        public Button AsButton(Action? onClick = null)
        {
            var button = NodeOf(parent).Add(new Button());
            if (onClick is not null)
                button.OnClick.Bind(onClick);
            return button;
        }
    }

    extension(Frame viewport)
    {
        /// <summary>Makes the frame a window onto a content as wide as itself, whose height a layout can set.</summary>
        public ScrollView ScrollsVertically(LayoutGroup? layout = null)
        {
            layout?.FitsHeight = true;
            var content = AddContent(viewport, Anchor.StretchTop, layout);
            return viewport.Node.Add(new ScrollView { Content = content, Vertical = true });
        }

        /// <summary>Makes the frame a window onto a content as high as itself, whose width a layout can set.</summary>
        public ScrollView ScrollsHorizontally(LayoutGroup? layout = null)
        {
            layout?.FitsWidth = true;
            var content = AddContent(viewport, Anchor.StretchLeft, layout);
            return viewport.Node.Add(new ScrollView { Content = content, Horizontal = true });
        }
    }

    private static Node NodeOf(SceneObject parent) => parent as Node ?? ((Component)parent).Node;

    private static Label Write(Frame frame, string text, TextStyle? style) =>
        frame.Node.Add(new Label { Text = text, Style = style ?? TextStyle.Default });

    private static Frame AddContent(Frame viewport, Anchor anchor, LayoutGroup? layout)
    {
        var content = viewport.AddFrame("Content").Place(Vector2.Zero, Vector2.Zero, anchor, anchor.Point);
        if (layout is not null)
            content.Node.Add(layout);
        return content;
    }

    private static Image AddAsDrawn(SceneObject parent, Sprite sprite, float pixelsPerUnit)
    {
        var frame = AddAsDrawn(parent, sprite.Name, sprite.Position, sprite.Size, pixelsPerUnit);
        frame.Node.Active = !sprite.Hidden;
        var image = frame.Node.Add(new Image { Sprite = sprite, PixelsPerUnit = pixelsPerUnit });
        image.SetNaturalSize();
        return image;
    }

    private static Frame AddAsDrawn(
        SceneObject parent,
        string name,
        Vector2 position,
        Vector2 size,
        float pixelsPerUnit
    )
    {
        var origin = NodeOf(parent).Get<Frame>()?.SheetPosition ?? Vector2.Zero;
        var frame = parent.AddFrame(name, Vector2.Zero, size * pixelsPerUnit);
        (frame.Node.LocalPosition, frame.SheetPosition) = ((position - origin) * pixelsPerUnit, position);
        return frame;
    }
}
