/*
 * Plays the closing scene. Begin gathers Close, Darken and LightUp into one clip, timed in seconds
 * by the shared constants, so that the dark falls only after the lid is on. At Awake the clip
 * calls TakeWing, whose swaying has no end and so runs as separate tweens.
 */
namespace Kivora.PumpkinLevel;

/// <summary>The finale: the candle sinks in, the lid goes on, night falls, and the lantern wakes and takes wing.</summary>
internal sealed class Nightfall(Stage porch, Stage table)
{
    private const float Closed = 1.2f;
    private const float Dark = 2.1f;
    private const float Awake = 2.7f;
    private const float Beat = 0.4f;

    private static readonly Color Moonlit = Color.Hex("#6f62a8");
    private static readonly Color Dimmed = Color.Hex("#c493a8");

    private readonly Node lantern = table["pumpkin"];

    public void Begin()
    {
        var clip = new Clip("Nightfall");
        Close(clip);
        Darken(clip);
        LightUp(clip);
        table.Root.Add(new ClipPlayer(clip.Call(Awake, TakeWing))).Play();
    }

    private static void Sway(Tween tween) => tween.Eased(Ease.InOutSine).Forever(LoopKind.Yoyo);

    /// <summary>
    /// The zero key at from holds the node unseen until then: the night sky stays at 0 up to 1.2 s
    /// and is full at 2.1 s.
    /// </summary>
    private static void FadeIn(Clip clip, Node node, float from, float to) =>
        clip.Show(from, node).Fade(node.Sprite, (0, 0), (from, 0), (to, 1));

    private void Close(Clip clip)
    {
        // Positions are read when Begin runs, so the lid sets off from where lifting it left it,
        // and not from its first place on the pumpkin.
        var (candle, lid, top) = (table["sinking-candle"], table["lid"], table["top"].Position);
        clip.Show(0, candle)
            .MoveBy(candle, (0.15f, new(0, 0.15f)), (0.7f, new(0, -1.8f)))
            .Hide(0.7f, candle)
            .Call(0.6f, () => ESound.Put_In.Play())
            .Hide(0.4f, table["lid-shadow"])
            .MoveTo(
                lid,
                (0.4f, lid.Position),
                (0.9f, top + new Vector2(-0.1f, 0.9f), Ease.OutQuad),
                (Closed, top, Ease.InQuad)
            )
            .Scale(lid, (0.4f, lid.Scale.X), (0.9f, 1))
            .Hide(Closed, table["lid-edge"], table["inside"])
            .Call(Closed, () => ESound.Pumpkin_Attach.Play())
            .Stretch(lantern, (Closed, Vector2.One), (Closed + 0.1f, new(1.03f, 0.96f)), (Closed + 0.3f, Vector2.One))
            .MoveBy(porch["mat"], (0.3f, Vector2.Zero), (0.9f, new(0, -2.8f), Ease.InBack))
            .Hide(0.9f, porch["mat"]);
    }

    private void Darken(Clip clip)
    {
        FadeIn(clip, porch["night-sky"], Closed, Dark);
        // The day sky goes only once the night sky has fully faded in, so no gap shows.
        clip.Hide(Dark, porch["sky"]).Tint(porch["porch"], (Closed, Color.White), (Dark, Moonlit));
        foreach (var part in table.All("pumpkin", "lid", "stem"))
            clip.Tint(part, (Closed, Color.White), (Dark, Dimmed));
    }

    private void LightUp(Clip clip)
    {
        foreach (var light in porch.All("lights", "light-pool", "halo").Append(table["glow"]))
            FadeIn(clip, light, Dark - 0.3f, Dark + 0.3f);
        clip.Call(Dark - 0.3f, () => ESound.lt_fire.Play());
        foreach (var (index, treat) in porch.Series("treat").Index())
            clip.Call(0.9f + 0.15f * index, () => treat.PopIn());
    }

    private void TakeWing()
    {
        ESound.Pumpkin_Arise.Play();
        foreach (var wing in table.Series("wing"))
        {
            // Made children of the lantern so that they rise and bob with it.
            wing.SetParent(lantern);
            // The sign mirrors the beat: 16 degrees for a wing right of centre, -16 for one on the
            // left.
            Sway(wing.LocalRotateTo(16 * MathF.Sign(wing.Position.X), Beat));
        }
        lantern.MoveBy(new(0, 0.45f), 2 * Beat, Ease.InOutSine).Then(() => Sway(lantern.MoveBy(new(0, -0.12f), Beat)));
        table["pumpkin-shadow"].ScaleTo(0.75f, 2 * Beat);
        Sway(porch["halo"].Sprite.FadeTo(0.75f, 0.3f));

        foreach (var place in table.Series("bat-place"))
        {
            // The slide moves the place and the flutter moves the bat on it, so the two tweens do
            // not fight over one position.
            var bat = place.Add(table.Sheet["bat"], at: default);
            place.SlideIn(new(4 * MathF.Sign(place.Position.X), -0.6f), 1.4f);
            Sway(bat.ScaleXTo(0.75f, 0.18f));
            Sway(bat.LocalMoveYTo(0.14f, 0.5f));
        }
    }
}
