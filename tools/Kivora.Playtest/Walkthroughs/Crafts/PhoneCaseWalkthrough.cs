/*
 * Plays through the phone case level: two strips of tape, three charms and five pearls on a cord,
 * then a wait for the win.
 */
using Brask.LevelPhoneCase;

namespace Kivora.Playtest;

internal sealed class PhoneCaseWalkthrough : Walkthrough
{
    public override IEnumerable<Move> Moves()
    {
        for (var strip = 1; strip <= 2; strip++)
            yield return Drag($"tape-roll-{strip}", to: $"strip-top-{strip}")
                .When(StepIs("Tape"))
                .Until(Gone($"strip-mark-{strip}"));
        for (var charm = 1; charm <= 3; charm++)
            yield return Drag($"deco-{charm}", to: $"place-{charm}")
                .When(StepIs("Decorate"))
                .Until(Gone($"place-{charm}"));
        for (var pearl = 0; pearl < 5; pearl++)
        {
            // Pearl names count from 1 and the list from 0, so pearl-1 is checked at index 0. This
            // needs All to return the pearls in the order of their names.
            var index = pearl;
            yield return Drag($"pearl-{pearl + 1}", to: "cord-end")
                .When(StepIs("Pearls") & That(() => !All<Pearl>().Exists(static one => one.IsMoving)))
                .Until(That(() => All<Pearl>()[index].IsThreaded));
        }
        yield return Watch().Until(Won);
    }
}
