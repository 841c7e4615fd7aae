namespace Kivora.Playtest;

/// <summary>
/// The reasons of the exceptions that wait for the toolkit's and the engine's defaults of issue 23, by which a level
/// gets each rule by writing nothing. Each exception goes as its default lands, which the check reports as an exception
/// that covers nothing any more.
/// </summary>
internal static class Pending
{
    public const string Answers =
        "a press on a thing that is not due is to answer by default (it acts, or nudges with the miss sound and lights "
        + "what is due); until the toolkit does it, this thing takes such presses in silence";
}
