using Kivora.Look;
using Kivora.Services;

namespace Kivora.UI;

/// <summary>Shows short messages near the bottom edge, each for two seconds of real time. Presses go through it.</summary>
public sealed class Toast : Component, ISystemMessages
{
    private const float ShownSeconds = 2;
    private const float FadeSeconds = 0.15f;

    private readonly Queue<string> _messages = [];

    /// <summary>The message on screen, and those that wait behind it.</summary>
    public IReadOnlyCollection<string> Messages => _messages;

    public void Show(string message)
    {
        // Ten impatient taps must not be answered for twenty seconds.
        if (_messages.Contains(message))
            return;
        _messages.Enqueue(message);
        if (_messages.Count == 1)
            ShowNext();
    }

    private void ShowNext()
    {
        if (!_messages.TryPeek(out var message))
            return;
        var plate = Kit.Plate(Node, Palette.Ink, new(0, 100), new(900, 110), Anchor.Bottom);
        var label = plate.AddLabel(message, new() { Size = 44, Color = Palette.Paper }, Vector2.Zero, new(880, 80));
        plate.Frame.Width = label.TextSize.X + 110;
        var group = plate.Node.Add(new CanvasGroup { Alpha = 0 });
        NewSequence()
            .Append(group.FadeTo(1, FadeSeconds))
            .Join(plate.Frame.SlideYTo(140, 2 * FadeSeconds, Ease.OutBack))
            .Insert(ShownSeconds - FadeSeconds, group.FadeTo(0, FadeSeconds))
            .InRealTime()
            .Then(() =>
            {
                plate.Node.Destroy();
                _messages.Dequeue();
                ShowNext();
            });
    }
}
