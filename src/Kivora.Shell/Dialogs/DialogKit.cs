using Kivora.Look;

namespace Kivora.UI;

/// <summary>The shapes and effects that the dialogs share.</summary>
internal static class DialogKit
{
    public const float Width = 880;

    /// <summary>Where every panel ends, from the screen's middle: the rectangle advertisement lies below.</summary>
    private const float Floor = -315;

    public static Sheet Art => Sheet.Load("Dialogs/dialogs");

    private static Color[] PartyColors =>
        [Palette.Pink.Base, Palette.Gold.Base, Palette.Mint.Base, Palette.Blue.Base, Palette.Lilac.Base, Color.White];

    /// <summary>A panel whose top is a picture to stand things in.</summary>
    public static (DialogParts Dialog, Image Scene) WithScene(
        Node view,
        string title,
        Hue hue,
        string scene,
        float height = 960
    )
    {
        var dialog = Kit.Dialog(view, title, new(Width, height), hue, new(0, Floor + height / 2));
        return (dialog, dialog.Panel.AddImage(Art[$"scene-{scene}"], new(0, -312), null, Anchor.Top));
    }

    /// <summary>A panel with a place behind its ribbon, for the mascot to stand on and look over.</summary>
    public static (DialogParts Dialog, Frame Perch) WithPerch(
        Node view,
        string title,
        Hue hue,
        Vector2 size,
        float floor = Floor
    )
    {
        var dimmer = Kit.Dimmer(view);
        var panel = view.AddFrame("Panel", new(0, floor + size.Y / 2), size);
        var perch = panel.AddFrame("Perch", Vector2.Zero, Vector2.Zero, Anchor.Top);
        Kit.Panel(panel, Vector2.Zero, size);
        return (new(dimmer, panel, Kit.Ribbon(panel, title, hue, new(0, -4), size.X - 190, Anchor.Top)), perch);
    }

    /// <summary>The sentence between a dialog's picture and its buttons.</summary>
    public static Label Message(this DialogParts dialog, string text) =>
        dialog.Panel.AddLabel(text, TextStyles.Body, new(0, 345), new(740, 170), Anchor.Bottom);

    /// <summary>The line along a panel's foot on which its buttons sit.</summary>
    public static Frame Footer(this DialogParts dialog, string name = "Buttons") =>
        dialog.Panel.AddFrame(name, new(0, 150), new(Width, Kit.ButtonSize), Anchor.Bottom);

    public static Mascot Bunny(this Image scene, float x, MascotPose pose, MascotCostume costume = default) =>
        Mascot.Add(scene, new(x, -178), 365, pose, costume);

    public static Image Moving(this Image image, OrnamentMotion motion)
    {
        image.Node.Add(new Ornament(motion));
        return image;
    }

    public static Image Rays(SceneObject parent, Vector2 at, float scale) =>
        parent.AddImage(Art["rays"], at, scale).Moving(OrnamentMotion.Spin);

    /// <summary>A ring of stars that flies apart.</summary>
    public static Particles Sparkles(SceneObject parent, Vector2 at, float reach = 1) =>
        Emitter(
            parent,
            at,
            new()
            {
                Sprites = [Art["spark"], Art["confetti-star"]],
                Colors = [Palette.Gold.Base, Palette.Gold.Base, Palette.Pink.Base, Palette.Blue.Base],
                Burst = (int)(14 * reach),
                Life = (0.5f, 0.9f),
                Speed = (2.4f * reach, 4.4f * reach),
                Drag = 3.5f,
                Spin = (-200, 200),
                Size = (0.9f, 1.5f),
                SizeOverLife = [0.4f, 1, 0.8f, 0],
                Local = true,
            }
        );

    /// <summary>A burst of paper, and more that flutters after it for some seconds.</summary>
    public static Particles Confetti(SceneObject parent, Vector2 at)
    {
        var paper = new ParticleStyle
        {
            Sprites = [Art["confetti-strip"], Art["confetti-curl"], Art["confetti-dot"], Art["confetti-star"]],
            Colors = PartyColors,
            Burst = 110,
            Life = (2.6f, 3.8f),
            Direction = (15, 165),
            Speed = (3, 10),
            Gravity = 4.5f,
            Drag = 2,
            Sway = 0.15f,
            Angle = (0, 360),
            Spin = (-260, 260),
            Size = (1.1f, 1.7f),
            Local = true,
        };
        var burst = Emitter(parent, at, paper);
        var shower = paper with { Burst = 0, Rate = 34, Duration = 5, Life = 5, Speed = 0.5f, Area = new(5.6f, 0.1f) };
        Emitter(burst, new Vector2(0, Screen.Height / 2f + 30) - at, shower with { Square = true });
        return burst;
    }

    private static Particles Emitter(SceneObject parent, Vector2 at, ParticleStyle style) =>
        parent.AddFrame("Effect", at, Vector2.Zero).Node.Add(new Particles(style) { OneShot = true, RealTime = true });
}
