/*
 * Builds two overlays, a closable panel and a dimmed countdown, and gives each to its manager with
 * its root hidden.
 */
using Kivora.Look;

namespace Kivora.Ads;

internal static class AdOverlayLayout
{
    public static void Build(Node canvas)
    {
        var frame = Kit.Panel(canvas, new(0, 418), new(530, 455), Anchor.Bottom);
        // The manager sits on the canvas, so hiding the panel does not hide the manager's own
        // node.
        canvas.Add(new MRECCollapManager { _mrecView = frame.Node.Hidden(), _btnClose = Kit.CloseButton(frame) });

        var veil = Kit.Dimmer(canvas);
        var clock = Kit.Symbol(veil, Icon.Clock, new(0, 140), 2);
        clock.FillMethod = FillMethod.Clockwise;
        canvas.Add(
            new BreakAdsController
            {
                _contentBreakAds = veil.Node.Hidden(),
                _countDownImage = clock,
                _txtCountDown = veil.AddLabel("", TextStyles.Title(), new(0, -80)),
            }
        );
    }
}
