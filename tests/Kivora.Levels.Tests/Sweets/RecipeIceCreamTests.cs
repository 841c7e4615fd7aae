/*
 * Plays the recipe ice cream level and checks its pouring, stirring, freezing and eating, along
 * with two pieces of plain calculation: where pours land in the bowl and which colour the cream
 * takes. Tests read the live recipe in Recipe.Instance, whose rows hold an ingredient number and
 * the grams wanted, and some change those rows to force a situation. Milk is ingredient 5 and is
 * the first to be poured, so many tests wait for its stream, stream-5, before they act.
 * Ingredient.Current is null when nothing is being poured, which marks the moment for a new drag.
 */
using Kivora.MakeIcecream;
using Kivora.MakeIcream;

namespace Kivora.Levels.Tests;

public sealed class RecipeIceCreamTests() : LevelTest(RecipeIceCreamLayout.Entry)
{
    /// <summary>
    /// Looks the label up on each read, so two reads around a pour can differ.
    /// </summary>
    private static string Grams => Find("grams").Require<Label>().Text;

    [Fact]
    public void A_container_that_flies_back_over_the_bowl_neither_pours_again_nor_costs_a_heart()
    {
        PlayUntil(() => Shows("stream-5"));
        Release();
        Until(() => !Find("milk").Require<Ingredient>().IsPouring);
        Seconds(2);
        Assert.Equal("5.0", Grams);
        Assert.Equal(5, Hearts);

        // Finds an ingredient that the recipe has no row for, among the numbers 0 to 7. Dropping
        // it is a real mistake, so one heart goes and the scale stays at 5.0, in contrast to the
        // milk's flight home, which costs nothing.
        var unwanted = Enumerable
            .Range(0, 8)
            .First(kind => Recipe.Instance._recipes.All(row => row.IngredientId != kind));
        var container = All<Ingredient>().Single(ingredient => ingredient._ingredientId == unwanted).Node;
        Drag(container.Position, At("bowl-target"));
        Seconds(2);
        Assert.Equal(4, Hearts);
        Assert.Equal("5.0", Grams);
    }

    /// <summary>
    /// While the milk pours, another container must refuse to be taken. The test goes on to move
    /// the finger to the bowl, to show that the container neither follows nor costs a heart.
    /// </summary>
    [Fact]
    public void A_container_pressed_while_another_pours_shakes_with_the_miss_sound_and_stays()
    {
        PlayUntil(() => Shows("stream-5"));
        Release();
        var other = All<Ingredient>().First(ingredient => ingredient._ingredientId != 5).Node;
        var home = other.Position;

        Press(home);
        Assert.True(ESound.Miss.IsPlaying);
        Frames(5);
        Assert.True(MathF.Abs(other.LocalAngle) > 0.5f, "It should shake.");
        MoveTo(At("bowl-target"));
        Release();
        Seconds(1);

        Assert.Equal(home, other.Position);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_pause_during_the_last_pour_lets_another_pour_but_the_ingredients_count_once()
    {
        PlayUntil(() => !Note.IsShowingRecipe && Ingredient.Current is null);
        Release();
        var other = Recipe.Instance._recipes[1].IngredientId;
        // Cuts the recipe down to the milk and one other ingredient, each at 5 grams, which is a
        // single pour. Two drops then finish the recipe, and the pause falls into the first of
        // them.
        Recipe.Instance._recipes.RemoveAll(row => row.IngredientId != 5 && row.IngredientId != other);
        foreach (var row in Recipe.Instance._recipes)
            row.Amount = 5;

        Press(At("milk"));
        MoveTo(At("bowl-target"));
        Release();
        PauseAndResume();
        Drag(
            All<Ingredient>().Single(ingredient => ingredient._ingredientId == other).Node.Position,
            At("bowl-target")
        );
        Until(() => StateOf("Stir") == StepState.Playing);
        // A second count of the finished ingredients would move the game past the stir step, so it
        // has to be still playing after three more seconds.
        Seconds(3);

        Assert.Equal(StepState.Playing, StateOf("Stir"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void Leaving_while_it_stirs_stops_the_whisking()
    {
        PlayUntil(() => ESound.Cream2_step_9.IsPlaying);

        Leave();

        Assert.False(ESound.Cream2_step_9.IsPlaying);
    }

    [Fact]
    public void A_poured_container_is_home_and_can_be_taken_again_at_once()
    {
        PlayUntil(() => Shows("stream-5"));
        Release();
        var milk = Find("milk");
        // The test acts as soon as the pouring ends, with one frame between, to show that no
        // flight back has to be waited for.
        Until(() => !milk.Require<Ingredient>().IsPouring);
        Frames();
        Assert.True(milk.DistanceTo(Find("shadow-5")) < 1.5f, "It should be back on its place.");

        // Whatever the drawn amount, the recipe wants another pour of milk.
        if (Recipe.Instance._recipes[0] is { IngredientId: 5 } row)
            row.Amount += 5;
        else
            Recipe.Instance._recipes.Insert(0, new() { IngredientId = 5, Amount = 5 });
        // Any change of this text later proves that the second pour reached the bowl, whatever the
        // amount.
        var grams = Grams;
        Seconds(0.1f);
        Drag(milk.Position, At("bowl-target"));
        Until(() => Grams != grams, seconds: 4);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_card_shows_every_picture_sharp_and_fades_a_row_once_it_is_poured()
    {
        // One row fewer than the card holds means that the first ingredient is fully poured and
        // its row gone from the list. The card's icons stay in place, so exactly one of them, the
        // first, must be faded.
        PlayUntil(() => Recipe.Instance._recipes.Count == Recipe.Rows - 1);
        var icons = Recipe.Instance._ingredientIcon;
        Assert.All(icons, icon => Assert.StartsWith("icon-", icon.Sprite?.Name));
        Assert.Single(icons, icon => icon.Alpha < 0.5f);
        Assert.True(icons[0].Alpha < 0.5f, "The milk, the first row, is the one poured.");
    }

    [Fact]
    public void The_note_leaves_the_wall_and_the_fridge_clock_shows_its_hands()
    {
        PlayUntil(() => Shows("fridge-door"));
        Seconds(0.5f);
        Assert.False(Shows("note"));
        Assert.True(Shows("clock-hour") && Shows("clock-minute"));
    }

    /// <summary>
    /// The prompt's own position is tapped, and the first bite must follow. This ties the place the
    /// hand shows to the place that works.
    /// </summary>
    [Fact]
    public void The_idle_hand_taps_the_sundae_itself()
    {
        PlayUntil(() => StateOf("Eat") == StepState.Playing);
        Release();
        Until(() => Shows("dessert prompt"), seconds: 8);
        var bounds = Picture.BoundsOf(Find("dessert"));
        Assert.True(bounds.Contains(Find("dessert prompt").Position), "The hand should tap on the sundae.");

        Tap(Find("dessert prompt").Position);
        Seconds(0.5f);
        Assert.Equal("bite-1", Find("dessert").Sprite.Sprite?.Name);
    }

    /// <summary>
    /// The third bite leaves the last picture, so a further tap must change nothing.
    /// </summary>
    [Fact]
    public void A_fourth_bite_finds_nothing_left()
    {
        PlayUntil(() => Find("dessert").Sprite.Sprite?.Name == "bite-3");
        Release();
        Seconds(0.5f);

        Tap(At("dessert"));
        Seconds(0.5f);

        Assert.Equal("bite-3", Find("dessert").Sprite.Sprite?.Name);
    }

    /// <summary>
    /// Includes inactive nodes, so a container can be found by its number even when it is hidden.
    /// </summary>
    private static List<T> All<T>()
        where T : class => Sight.Scene.GetAllInChildren<T>(includeInactive: true);

    [Fact]
    public void Each_pour_lands_higher_in_the_bowl_and_beside_the_last_until_the_bowl_is_full()
    {
        // Places for 30 pours are computed directly from their index. Neighbours must differ so
        // that a new pour is seen, and heights may only rise, up to a limit that the last two
        // share.
        var places = Enumerable.Range(0, 30).Select(IngredientsInBowl.Place).ToArray();
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.True(pair.Second.Y >= pair.First.Y));
        Assert.True(places[5].Y > places[0].Y);
        Assert.Equal(places[^1].Y, places[^2].Y);
        Assert.All(places, place => Assert.InRange(place.Y, 0, 0.2f));
    }

    [Fact]
    public void The_whisked_cream_takes_the_colour_of_the_fruit_in_the_recipe()
    {
        // Builds a recipe from ingredient numbers at 5 grams each, so that only the kinds affect
        // the colour.
        static Color Of(params int[] kinds) =>
            RecipeIceCreamLayout.Mix(kinds.Select(kind => new RecipeAmount { IngredientId = kind, Amount = 5 }));

        // Milk and sugar leave the cream white, which makes this pair the base for the comparisons
        // below: less green reads as pink, less red as lilac.
        Assert.Equal(Color.White, Of(5, 2));
        Assert.True(Of(5, 0).G < Of(5, 2).G, "strawberries make it pink");
        Assert.True(Of(5, 7).R < Of(5, 2).R, "blueberries make it lilac");
        Assert.Equal(1, Of(5, 0, 1, 4, 6, 7).A);
        // With the berries beside honey, cream and sugar, it is still a berry pink, not a grey or a yellow.
        var berries = Of(5, 7, 6, 3, 2, 0);
        Assert.True(berries.B > berries.G && berries.R > berries.G, $"{berries} should be pink-lilac");
    }

    [Fact]
    public void The_fridge_opens_on_a_frozen_cream_that_is_gone_when_the_tray_comes()
    {
        PlayUntil(() => Shows("fridge-door"));
        Until(() => !Shows("fridge-door"));
        Frames();
        Assert.True(Shows("bowl"));
        // The picture itself is compared, because the bowl being visible would not show whether
        // its cream is frozen.
        Assert.Equal(Find("cream").Sprite.Sprite, RecipeIceCreamLayout.Entry.Sheet("parlour")["cream-frozen"]);
        Until(() => StateOf("Fire") != StepState.None);
        Seconds(1);
        Assert.False(Shows("bowl"));
        Assert.True(Shows("tray"));
    }

    [Fact]
    public void Each_ingredient_of_the_recipe_carries_the_grams_still_to_pour_and_the_others_none()
    {
        // The order matters: a container's index here is its ingredient number, as with milk at 5.
        string[] containers =
        [
            "strawberries",
            "chocolate",
            "sugar",
            "cream-jug",
            "banana",
            "milk",
            "honey",
            "blueberries",
        ];
        static string Tag(string container) => Find($"{container} grams left").Require<Label>().Text;

        PlayUntil(() => !Note.IsShowingRecipe && Ingredient.Current is null);
        // Amounts are copied before the first pour, so they can be compared with the tags after
        // the rows have changed.
        var wanted = Recipe.Instance._recipes.ToDictionary(row => containers[row.IngredientId], row => row.Amount);
        Assert.All(containers, name => Assert.Equal(wanted.TryGetValue(name, out var g) ? $"{g}g" : "", Tag(name)));

        PlayUntil(() => Grams == "5.0" && Ingredient.Current is null);
        Frames(2);
        // A pour takes 5 grams off: 10 wanted leaves "5g", and 5 wanted leaves an empty tag.
        Assert.Equal(wanted["milk"] == 5 ? "" : $"{wanted["milk"] - 5}g", Tag("milk"));
        PlayToWin();
    }

    [Fact]
    public void A_press_on_the_empty_place_of_a_pouring_container_answers_with_the_miss_sound_and_its_glow()
    {
        PlayUntil(() => !Note.IsShowingRecipe && Ingredient.Current is null);
        var milk = Find("milk");
        // Remembered before the pour, as the milk is away over the bowl when its place is pressed.
        var home = milk.Position;
        PlayUntil(() => Shows("stream-5"));
        Release();
        Frames(2);
        // Rules out a miss sound already playing, so the one heard next must come from the press.
        Assert.False(ESound.Miss.IsPlaying);

        Press(home);
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.True(milk.Get<Glow>()?.IsActive, "The pouring milk should light up.");
        Release();
        Assert.Equal(5, Hearts);
        // Playing on to the win shows that the press did not upset the running pour.
        PlayToWin();
    }
}
