/*
 * Shows a due notification as a card that slides in from the top edge, waits and slides out again.
 * Once created, it listens to two events of the plan: one builds a card through Show, the other
 * takes it away through Remove. The _card field tracks a single card, so a new notification
 * replaces the one on screen.
 */
using Kivora.Look;
using Kivora.Services;

namespace Kivora.UI;

/// <summary>Drops a notification in from the top edge for a few seconds. Presses go through it.</summary>
internal sealed class NotificationBanner(NotificationPlan plan) : Component
{
    private const float ShownSeconds = 4;
    private const float ShownY = -130;
    private const float HiddenY = 130;

    private Node? _card;

    protected override void OnCreate()
    {
        plan.FellDue.Add(this, Show);
        plan.DisplayedRemoved.Add(this, Remove);
    }

    private void Show(LocalNotification notification)
    {
        // Must come before _card is overwritten, or the older card would be out of Remove's reach.
        Remove();
        var art = Sheet.Load("Notifications/icons");
        var card = Kit.Card(Node, new(0, HiddenY), new(1010, 200), Anchor.Top);
        // A name that the sheet lacks falls back to the bell.
        var icon = art.TryGet(notification.LargeIcon ?? "", out var named) ? named : art["bell"];
        card.AddImage(icon, new Vector2(-395, 4)).Node.Add(new Ornament(OrnamentMotion.Sway));
        card.AddLabel(
            notification.Title,
            TextStyles.Heading with
            {
                Size = 46,
                Color = Palette.Pink.Outline,
                Alignment = Anchor.Left,
            },
            new(85, 36),
            new(770, 60)
        );
        card.AddLabel(
            notification.Body,
            TextStyles.Body with
            {
                Size = 36,
                Alignment = Anchor.Left,
            },
            new(85, -26),
            new(770, 56)
        );

        _card = card.Node;
        // From drop to removal this takes 0.5 + 4 + 0.3 = 4.8 seconds.
        _card
            .NewSequence()
            .Append(card.Frame.SlideYTo(ShownY, 0.5f, Ease.OutBack))
            .Wait(ShownSeconds)
            .Append(card.Frame.SlideYTo(HiddenY, 0.3f, Ease.InBack))
            .InRealTime()
            .Then(Remove);
    }

    /// <summary>
    /// Does nothing when no card is up, so the event, the next Show and the end of the sequence may
    /// each call it, in any order.
    /// </summary>
    private void Remove()
    {
        _card?.Destroy();
        _card = null;
    }
}
