using Kivora.Look;

namespace Kivora.UI;

/// <summary>The corner of a catalogue screen that shows the keys and the wait for the next one.</summary>
public sealed record KeyCounter(Image Panel, Label Count, Label NextKey, Button AddButton)
{
    internal static Sheet Art => field ??= Sheet.Load("Screens/Keys/keys");

    /// <summary>Small text that reads on any header.</summary>
    internal static TextStyle Footnote { get; } =
        new()
        {
            Size = 34,
            Outline = Palette.Ink,
            OutlineWidth = 0.16f,
        };

    internal static KeyCounter Add(Node screen, Sprite panelSprite)
    {
        var panel = screen.AddImage(panelSprite);
        panel.AddImage(Art["key"]);
        panel.AddImage(Art["add-socket"]);
        var addButton = panel.AddButton(Art["add"]);
        addButton.Image.RayMargin = 28;
        return new(
            panel,
            panel.AddLabel("", Art.Area("count"), TextStyles.Number),
            panel.AddLabel("", Art.Area("next-key"), Footnote),
            addButton
        );
    }
}
