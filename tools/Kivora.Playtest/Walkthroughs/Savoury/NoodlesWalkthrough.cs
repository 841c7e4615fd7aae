/*
 * Plays the noodle level: oil, whisked egg, noodles, three toppings and the final cooking, all in
 * one wok. Many moves end either on the picture they should bring up or on the next step, so a
 * step that completes early does not leave a move waiting for its picture. The same knob is tapped
 * in each of the three cooking steps, so those taps are told apart by the step they wait for.
 */
namespace Kivora.Playtest;

internal sealed class NoodlesWalkthrough : Walkthrough
{
    /// <summary>What the check of the rules finds here and keeps for now, each with its reason (issue 23).</summary>
    public override IEnumerable<Move> Moves()
    {
        yield return Drag("oil-bottle", to: "wok-target")
            .When(StepIs("Oil"))
            .Until(Shown("oil-tilt") | StepIs("Whisk"));
        yield return Tap("oil-cap").Until(Gone("oil-cap"));
        // The hold is aimed at the middle of the tilted bottle's picture and lasts until the level
        // moves on to the whisk.
        yield return Hold(Picture("oil-tilt")).Until(StepIs("Whisk"));

        yield return Drag("whisk", to: "bowl-target").Until(Shown("whisk-in-bowl") | StepIs("Egg"));
        // The drag before this leaves a whisk in the bowl under another name, and that one does
        // the rubbing.
        yield return Rub("whisk-in-bowl", over: "bowl-target").Until(StepIs("Egg"));
        yield return Drag("egg-bowl", to: "wok-target").Until(Shown("egg-in-wok") | StepIs("CookEgg"));
        yield return Tap("knob").When(StepIs("CookEgg")).Until(Shown("flame") | StepIs("Scoop"));

        // The ladle is used twice: here it takes the egg out of the wok, and in the next move it
        // sets it on the plate.
        yield return Drag("ladle", to: "wok-target").When(StepIs("Scoop")).Until(Shown("ladle-egg") | StepIs("Plate"));
        yield return Drag("ladle", to: "plate-target").When(StepIs("Plate")).Until(Shown("plate-egg"));

        yield return Drag("noodle-block", to: "wok-target")
            .When(StepIs("Noodles"))
            .Until(Shown("noodles-in-wok") | StepIs("CookNoodles"));
        yield return Tap("knob").When(StepIs("CookNoodles")).Until(Shown("flame") | StepIs("Toppings"));
        foreach (var topping in (string[])["carrot", "shrimp", "greens"])
        {
            yield return Drag($"{topping}-dish", to: "wok-target")
                .When(StepIs("Toppings"))
                .Until(Shown($"{topping}-in-wok") | StepIs("CookAll"));
            // Holds back the next topping until this one has finished pouring.
            yield return Watch().Until(Gone($"{topping}-pouring"));
        }
        yield return Tap("knob").When(StepIs("CookAll")).Until(Shown("flame") | StepIs("Eat"));
        yield return Watch().Until(Won);
    }

    /// <summary>The middle of a picture, where its unseen handle lies.</summary>
    private static Spot Picture(string name) => At(() => Find(name).Position, name);
}
