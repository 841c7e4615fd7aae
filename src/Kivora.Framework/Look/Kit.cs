using System.Text.Json;

namespace Kivora.Look;

/// <summary>
/// The panels, buttons and icons that every screen and dialog is made of. Each builder adds a child to a node or to
/// the node of a component; places and sizes are screen pixels, y up, from the anchor to the child's middle.
/// </summary>
public static class Kit
{
    /// <summary>The height of a <see cref="Button"/> and the width of a <see cref="RoundButton"/>, near enough.</summary>
    public const float ButtonSize = 150;

    public static Sheet Sheet => Sheet.Load("Look/kit");

    public static Sprite SpriteOf(Icon icon) => Sheet[$"icon-{SpriteName(icon)}"];

    /// <summary>A dimmer, and on it a panel with a ribbon over its top edge. Leave the panel's top 110 pixels free.</summary>
    public static DialogParts Dialog(
        SceneObject view,
        string title,
        Vector2 size,
        Hue hue = Hue.Pink,
        Vector2 at = default
    )
    {
        var dimmer = Dimmer(view);
        var panel = Panel(view, at, size);
        var ribbon = Ribbon(panel, title, hue, new(0, -4), MathF.Min(size.X - 190, 780), Anchor.Top);
        return new(dimmer, panel.Frame, ribbon);
    }

    public static Image Dimmer(SceneObject view)
    {
        var dimmer = view.AddImage("Dimmer", Palette.Dusk);
        dimmer.IsRayTarget = true;
        return dimmer;
    }

    /// <summary>A dialog's sheet of paper. Presses on it go no further.</summary>
    public static Image Panel(SceneObject parent, Vector2 at, Vector2 size, Anchor anchor = default)
    {
        var panel = parent.AddImage(Sheet["panel"], at, size, anchor);
        panel.IsRayTarget = true;
        return panel;
    }

    /// <summary>A small raised panel: a tile, a toast.</summary>
    public static Image Card(SceneObject parent, Vector2 at, Vector2 size, Anchor anchor = default) =>
        parent.AddImage(Sheet["card"], at, size, anchor);

    /// <summary>A hollow in a panel, to set a row or a picture in.</summary>
    public static Image Well(SceneObject parent, Vector2 at, Vector2 size, Anchor anchor = default) =>
        parent.AddImage(Sheet["well"], at, size, anchor);

    /// <summary>A flat rounded rectangle in any colour.</summary>
    public static Image Plate(SceneObject parent, Color color, Vector2 at, Vector2 size, Anchor anchor = default)
    {
        var plate = parent.AddImage(Sheet["plate"], at, size, anchor);
        plate.Color = color;
        return plate;
    }

    /// <summary>The round-ended strip behind a counter.</summary>
    public static Image Capsule(SceneObject parent, Vector2 at, float width, Anchor anchor = default) =>
        Strip(parent, Sheet["capsule"], at, width, 1, anchor);

    /// <summary>A ribbon of a width, tails included. Gives its text, whose node's parent is the ribbon.</summary>
    public static Label Ribbon(
        SceneObject parent,
        string text,
        Hue hue,
        Vector2 at,
        float width,
        Anchor anchor = default
    )
    {
        var ribbon = Strip(parent, Hued("ribbon", hue), at, width, 1, anchor);
        return OnFace(ribbon.AddLabel(text, TextStyles.On(hue, 64), default, new(width - 250, 90)));
    }

    /// <summary>A pill with a text, and before it an icon if one is given.</summary>
    /// <param name="scale">Sets the height, the text and the icon, but not the width.</param>
    public static PillButton Button(
        SceneObject parent,
        string text,
        Hue hue,
        Vector2 at,
        Action? onClick = null,
        float width = 360,
        Icon? icon = null,
        float scale = 1,
        Anchor anchor = default
    )
    {
        var pill = Strip(parent, Hued("pill", hue), at, width, scale, anchor);
        pill.Node.Name = text;
        var style = TextStyles.On(hue, 60 * scale);
        var iconRoom = icon is null ? 0 : 112 * scale;
        var room = new Vector2(width - 70 * scale - iconRoom, 110 * scale);
        var caption = OnFace(pill.AddLabel(text, style, default, room), iconRoom / 2);
        if (icon is { } shown)
            OnFace(Symbol(pill, shown, default, 0.92f * scale), -caption.TextSize.X / 2 - 6 * scale);
        return Bound(pill.Node.Add(new PillButton { Caption = caption }), onClick);
    }

    public static Button RoundButton(
        SceneObject parent,
        Icon icon,
        Hue hue,
        Vector2 at,
        Action? onClick = null,
        float scale = 1,
        Anchor anchor = default
    ) => IconButton(parent.AddImage(Hued("round", hue), at, scale, anchor), icon, scale, onClick);

    public static Button SquareButton(
        SceneObject parent,
        Icon icon,
        Hue hue,
        Vector2 at,
        Action? onClick = null,
        float scale = 1,
        Anchor anchor = default
    ) => IconButton(parent.AddImage(Hued("square", hue), at, scale, anchor), icon, scale * 1.08f, onClick);

    /// <summary>The cross on a panel's top right corner.</summary>
    public static Button CloseButton(SceneObject panel, Action? onClick = null) =>
        RoundButton(panel, Icon.Close, Hue.Coral, new(-22, -22), onClick, 0.74f, Anchor.TopRight);

    public static SwitchButton Switch(SceneObject parent, Vector2 at, Action? onClick = null, Anchor anchor = default)
    {
        var track = parent.AddImage(Sheet["switch-off"], at, null, anchor);
        (track.Node.Name, track.RayMargin) = ("Switch", 20);
        var on = OnFace(track.AddImage(Sheet["switch-on"], Vector2.Zero));
        var knob = track.AddImage(Sheet["switch-knob"], Vector2.Zero);
        return Bound(track.Node.Add(new SwitchButton { OnIndicator = on.Node, Knob = knob.Node }), onClick);
    }

    /// <summary>An icon on its own: about 75 pixels across if white, and 105 if coloured, at scale 1.</summary>
    public static Image Symbol(SceneObject parent, Icon icon, Vector2 at, float scale = 1, Anchor anchor = default) =>
        parent.AddImage(SpriteOf(icon), at, scale, anchor);

    /// <summary>The mark on a button's corner that says an advertisement comes first.</summary>
    public static Image VideoBadge(Button button, float scale = 0.8f)
    {
        var badge = Symbol(button, Icon.Video, new(-16, -12), scale, Anchor.TopRight);
        badge.Node.LocalAngle = -10;
        return badge;
    }

    private static Button IconButton(Image face, Icon icon, float scale, Action? onClick)
    {
        (face.Node.Name, face.RayMargin) = (icon.ToString(), 10);
        OnFace(Symbol(face, icon, default, scale));
        return face.AsButton(onClick);
    }

    private static T Bound<T>(T button, Action? onClick)
        where T : Button
    {
        if (onClick is not null)
            button.OnClick.Bind(onClick);
        return button;
    }

    private static Image Strip(SceneObject parent, Sprite sprite, Vector2 at, float width, float scale, Anchor anchor)
    {
        var strip = parent.AddImage(sprite, at, scale, anchor);
        strip.Frame.Width = width;
        return strip;
    }

    // A raised thing has its pivot in the middle of its face, which the lip below puts above the middle of its frame.
    private static T OnFace<T>(T graphic, float x = 0)
        where T : Graphic
    {
        graphic.Node.LocalPosition = new(x, 0);
        return graphic;
    }

    private static Sprite Hued(string shape, Hue hue) => Sheet[$"{shape}-{SpriteName(hue)}"];

    private static string SpriteName(Enum value) => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString());
}
