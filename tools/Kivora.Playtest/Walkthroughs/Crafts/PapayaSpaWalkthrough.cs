/*
 * Plays through the papaya spa level: washing and creaming the face, making it up, then dressing
 * it. Steps are known here by number, and most moves end when a worn thing shows or a used tool is
 * gone. Place gives the drags a target whose picture is not shown yet. Exceptions excuses one rule
 * for tools that take presses while they slide in.
 */
namespace Kivora.Playtest;

internal sealed class PapayaSpaWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps, with its reason.</summary>
    public override IEnumerable<Excuse> Exceptions =>
        [
            Except(
                Rule.StandsStill,
                null,
                "each step's tools slide onto the tray as it starts and take presses on their way: a press on one out "
                    + "of turn as it slides costs a heart, as any press out of turn does"
            ),
        ];

    public override IEnumerable<Move> Moves()
    {
        yield return Rub("towel", over: "dirt").When(Shown("towel")).Until(Gone("towel"));
        yield return Drag("headband", to: "face").Until(Shown("headband-on"));
        yield return Drag("mask", to: "face").When(StepIs(1)).Until(Shown("mask-on"));
        yield return Watch().Until(Gone("mask-on"));
        // The jar makes four trips and each starts only when it is back near jar-home, so that it
        // is not grabbed on its way. The target goes through Place because cream-4, for example,
        // shows only once the trip has succeeded.
        foreach (var k in (int[])[4, 2, 3, 1])
            yield return Drag("jar", to: Place($"cream-{k}")).When(Near("jar", "jar-home")).Until(Shown($"cream-{k}"));
        yield return Watch().Until(Gone("jar"));
        yield return Rub("sponge", over: "blush").Until(Gone("sponge"));
        yield return Rub("brow-pen", over: "brows").When(StepIs(2)).Until(Gone("brow-pen"));
        yield return Rub("liner-pen", over: "liner").Until(Gone("liner-pen"));
        // One drag does both halves of the work: it passes the gem's box first and then goes on to
        // the gem's place on the face.
        foreach (var k in (int[])[1, 2])
            yield return Drag("tweezer", along: [$"gem-box-{k}", Place($"gem-{k}")]).Until(Shown($"gem-{k}"));
        yield return Drag("lashes", to: "face").When(StepIs(3)).Until(Shown("lashes-on"));
        yield return Rub("lipstick", over: "lips").Until(Gone("lipstick"));
        yield return Rub("brush", over: "shadow").Until(Gone("brush"));
        // The name of the thing also gives the sign of success, so hood ends on hood-on.
        foreach (var thing in (string[])["hood", "hair", "crown"])
            yield return Drag(thing, to: "face").When(StepIs(4)).Until(Shown($"{thing}-on"));
        yield return Drag("earring-1", to: Place("ear-guide-1")).Until(Shown("earring-on-1"));
        yield return Drag("earring-2", to: Place("ear-guide-2")).Until(Won);
    }

    /// <summary>Where something not yet shown will go: a player aims at the place it is drawn for.</summary>
    private static Spot Place(string name) => At(() => Find(name).Position, name);
}
