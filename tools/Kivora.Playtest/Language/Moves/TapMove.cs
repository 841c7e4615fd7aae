/*
 * Stays pressed for two idle frames, too short a gesture to be dropped halfway.
 */
namespace Kivora.Playtest;

internal sealed class TapMove(Spot subject) : Move($"tap {subject}", subject)
{
    protected override Slips Possible => Slips.All & ~Slips.Drop;

    public override Script Gesture(Attempt attempt) => Scripts.Idle(2);

    public override float UsualFrames(Hand hand) => 0;
}
