/*
 * Builds the privacy dialog and reports the player's answer. Build lays out a canvas under the
 * given node with three rows of notes, a question, a footnote and two buttons. The wording follows
 * from two facts read at that moment: the recorded answer and the server hosts in the settings.
 * Both buttons end in the local Answer, which locks the form, fades it out and hands the choice to
 * onAnswered; storing it is left to the caller.
 */
using Kivora.Core;
using Kivora.Look;
using Kivora.Services;

namespace Kivora.UI;

/// <summary>Tells the player what is kept and what is sent, and asks about the journal. It exists only while it shows.</summary>
public sealed class ConsentForm : Component
{
    /// <summary>
    /// The distance between the centres of two neighbouring rows. A row is 16 lower than this, so
    /// it is 202 high and a gap of 16 separates it from the next.
    /// </summary>
    private const float RowPitch = 218;

    public required Button AgreeButton { get; init; }
    public required Button DeclineButton { get; init; }

    /// <summary>
    /// Takes over the node, which is destroyed after the answer, so the node should hold nothing
    /// but this form.
    /// </summary>
    internal static ConsentForm Build(Node node, Platform platform, Action<bool> onAnswered)
    {
        var view = node.AddCanvas("Form", ServicesLayout.ConsentOrder).Node;
        // One group over the whole canvas lets a single alpha fade the form and a single switch
        // turn off both buttons.
        var group = view.Add<CanvasGroup>();
        var panel = Kit.Dialog(view, "YOUR PRIVACY", new(940, 1210), Hue.Mint, new(0, -170)).Panel;

        // The mascot stands behind the panel and looks over the ribbon.
        var mascot = Mascot.Add(view, new(0, 440), 480, MascotPose.WithHeart);
        // The mascot was added after the panel and would be drawn over it. Taking the panel's
        // index moves it to just before the panel.
        mascot.Node.SiblingIndex = panel.Node.SiblingIndex;

        // Read once, so that the second row, the question and the footnote agree on whether
        // anything can be sent. Two URLs on the same host give one name, and no URL gives null.
        var hosts = ServerHosts(platform.Settings.Publisher);
        var art = Sheet.Load("Consent/consent");
        AddRow(
            panel,
            0,
            art["saved"],
            "Kept on this computer",
            "Your progress and settings, a random player number and play statistics."
        );
        AddRow(panel, 1, art["sent"], SentNote(hosts));
        AddRow(
            panel,
            2,
            art["cards"],
            "Only our own ads",
            "They show this game's levels, and nobody tracks you through them."
        );

        // Without a host there is nowhere to send statistics, so the question is about the journal
        // alone.
        var question = hosts is null
            ? "May Kivora also keep a journal of your plays and ads, on this computer only?"
            : "May Kivora keep a journal of your plays and ads, and send the statistics?";
        panel.AddLabel(question, TextStyles.Heading with { Size = 41, Wraps = true }, new(0, -236), new(850, 120));
        // A missing answer is matched first, because a player who was never asked has no state to
        // report. After that each answer has one text without hosts and one with them: a recorded
        // yes and no host gives "The journal is on. Saying no erases it."
        var footnote = (platform.ConsentRecord.Answer, hosts) switch
        {
            (null, _) => "You can change your mind in the settings.",
            (true, null) => "The journal is on. Saying no erases it.",
            (true, _) => "Both are on. Saying no erases the journal and stops sending.",
            (false, null) => "The journal is off.",
            (false, _) => "The journal is off, and nothing is sent.",
        };
        panel.AddLabel(footnote, TextStyles.Caption, new(0, -520), new(820, 50));

        group.Alpha = 0;
        group.FadeTo(1, 0.2f);
        panel.Node.SetScale(0.9f);
        panel.Node.ScaleTo(1, 0.35f, Ease.OutBack);
        return node.Add(
            new ConsentForm
            {
                DeclineButton = Kit.Button(
                    panel,
                    "NO THANKS",
                    Hue.Blue,
                    new(-212, -400),
                    () => Answer(false),
                    400,
                    scale: 0.9f
                ),
                AgreeButton = Kit.Button(
                    panel,
                    "YES, SURE",
                    Hue.Green,
                    new(212, -400),
                    () => Answer(true),
                    400,
                    scale: 0.9f
                ),
            }
        );

        void Answer(bool agrees)
        {
            AudioManager.Instance.PlaySound(ESound.Tap);
            // Set before the fade, since the form stays on screen for another 0.2 seconds and a
            // second tap would answer again.
            group.Interactable = false;
            group.FadeTo(0, 0.2f).Then(node.Destroy);
            // Runs at once, while the form is still fading; the node is destroyed only when the
            // fade ends.
            onAnswered(agrees);
        }
    }

    /// <summary>The hosts that settings.json names for the publisher kit, or null when it names none.</summary>
    private static string? ServerHosts(PublisherSettings publisher) =>
        string.Join(
            " and ",
            new[] { publisher.CollectionUrl?.Host, publisher.ConfigUrl?.Host }.OfType<string>().Distinct()
        )
            is { Length: > 0 } hosts
            ? hosts
            : null;

    // The publisher kit sends nothing before a yes, and nothing after a no.
    private static (string Heading, string Text) SentNote(string? hosts) =>
        hosts is null
            ? ("Nothing is sent", "No server is set up, so none of it leaves this computer.")
            : ("Sent only with your yes", $"The statistics and the kind of this computer go to {hosts}.");

    /// <summary>
    /// Unpacks the pair from SentNote, whose heading and text are chosen together.
    /// </summary>
    private static void AddRow(Frame panel, int index, Sprite picture, (string Heading, string Text) note) =>
        AddRow(panel, index, picture, note.Heading, note.Text);

    private static void AddRow(Frame panel, int index, Sprite picture, string heading, string text)
    {
        // Rows count from the top, so index 2 puts the centre at 388 - 2 * 218 = -48.
        var row = Kit.Well(panel, new(0, 388 - index * RowPitch), new(840, RowPitch - 16));
        row.AddImage(picture, new Vector2(-312, 0));
        row.AddLabel(
            heading,
            TextStyles.Heading with
            {
                Size = 42,
                Alignment = Anchor.Left,
            },
            new(98, 50),
            new(610, 56)
        );
        row.AddLabel(text, TextStyles.Body with { Size = 33, Alignment = Anchor.TopLeft }, new(98, -38), new(610, 96));
    }
}
