/*
 * Builds the rewarded advertisement's screen from a theatre sheet and hands it to a RewardedCard,
 * which runs the countdown and closes it. The sheet supplies the art, the places of the texts and
 * the number of pictures, and AddPicture makes each picture a button. The component is added last,
 * when the nodes that it drives exist and the taps are bound.
 */
using Kivora.Core;
using Kivora.Look;
using Kivora.UI;

namespace Kivora.Ads;

/// <summary>A little theatre, in which the mascot presents three levels that hang from the top.</summary>
internal static class RewardedCardLayout
{
    public static RewardedCard Build(Node node)
    {
        var art = Sheet.Load("Ads/House/theatre");
        var view = node.AddCanvas("Card", ServicesLayout.RewardedOrder).Node;
        view.AddImage(art["backdrop"]).IsRayTarget = true;
        view.AddScenery(art, "twinkle-1", "drapes");

        // The art decides how many promotions are asked for: one for each picture in the sheet.
        var promotions = Promotion.Pick(art.Series("picture").Length);
        // The sheet's names count from 1, so index 0 takes "picture-1", "icon-1" and "name-1".
        Button[] pictures = [.. promotions.Select((promotion, i) => AddPicture(view, art, i + 1, promotion))];
        view.AddScenery(art, "valance", "dial");
        view.AddLabel("More to play!", art.Area("title"), TextStyles.Title() with { Size = 96 });
        view.AddImage(Promotion.Art["ad-mark"], new(86, -78), 1.6f, Anchor.TopLeft);

        // The ring starts empty because RewardedCard fills it to 1 as its countdown runs.
        var ring = view.AddImage(art["dial-ring"]);
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Clockwise, 0);
        var card = new RewardedCard
        {
            Group = view.Add<CanvasGroup>(),
            Mascot = Mascot.Add(view, art.Point("mascot") * Canvas.PixelsPerUnit, 600, MascotPose.HoldingGift),
            Ring = ring,
            Number = view.AddLabel(
                $"{RewardedCard.Seconds}",
                art.Area("number"),
                TextStyles.Heading with
                {
                    Size = 104,
                }
            ),
            Tick = view.AddImage(art["dial-tick"]).Node.Hidden(),
            Caption = view.AddLabel(
                "Your reward is on its way",
                art.Area("caption"),
                TextStyles.Heading with
                {
                    Size = 50,
                }
            ),
            CloseButton = Kit.RoundButton(view, Icon.Close, Hue.Coral, new(-86, -86), null, 0.74f, Anchor.TopRight),
        };
        // Bound only now, since the handler needs the finished card's event list.
        foreach (var picture in pictures)
            picture.OnClick.Bind(card.Clicked.Raise);
        return node.Add(card);
    }

    private static Button AddPicture(Node view, Sheet art, int number, Promotion promotion)
    {
        var picture = view.AddImage(art[$"picture-{number}"]);
        var window = picture.AddFrame(art.Area($"icon-{number}"));
        promotion.AddIcon(window, Vector2.Zero, window.Width);
        picture.AddLabel(
            promotion.Title,
            art.Area($"name-{number}"),
            TextStyles.Heading with
            {
                Size = 30,
                Wraps = true,
                LineHeight = 1.05f,
            }
        );
        // Set before the tween, which swings to the opposite angle and back. Picture 1 goes from
        // -1.2 to 1.2 in 1.35 seconds and picture 2 from 1.2 to -1.2 in 1.5, so they drift out of
        // step.
        picture.Node.LocalAngle = number % 2 == 0 ? 1.2f : -1.2f;
        picture
            .Node.LocalRotateTo(-picture.Node.LocalAngle, 1.2f + 0.15f * number, Ease.InOutSine)
            .Forever(LoopKind.Yoyo);
        return picture.AsButton();
    }
}
