/*
 * Checks the wax stamp level, in which each order goes through adding colours, melting, pouring,
 * sealing and putting the stamp on the board, with painting for the crown. The level controller,
 * reached through Stamps, holds the current order and step and leads to the palettes, pot, board,
 * pen and stamp. Tests wait on the _isUpdate flags of these parts to learn when one is in play,
 * release the pointer and then make their own drags. Several depend on exact waits, since the
 * level's timing is what they test.
 */
using Kivora.StampMaker;
using Kivora.UI;

namespace Kivora.Levels.Tests;

public sealed class WaxStampsTests() : LevelTest(WaxStampsLayout.Entry)
{
    private static StampMakerLevelController Stamps => The<StampMakerLevelController>();

    /// <summary>
    /// Brings the level to the order with this index, counted from 0, and waits until its palettes
    /// are in play; the index alone may change before the dishes can be used.
    /// </summary>
    private void PlayToOrder(int index)
    {
        PlayUntil(() => Stamps.CurrentRecipeIndex == index && Stamps.ColorPalettes._isUpdate);
        Release();
        Frames();
    }

    [Fact]
    public void The_finished_seal_and_its_place_on_the_board_light_as_soon_as_the_seal_can_be_taken()
    {
        var stamps = The<StampMakerStampController>();
        PlayUntil(() => stamps._isUpdate);
        Release();
        Seconds(0.8f);
        Assert.True(stamps.Stamp.Node.Get<Glow>()?.IsActive, "The finished seal should light.");
        Assert.True(Find("hollow-star").Get<Glow>()?.IsActive, "Its place on the board should light.");
    }

    [Fact]
    public void Each_order_starts_with_an_empty_pot_so_the_white_of_the_crown_does_not_count_for_the_snowflake()
    {
        PlayToOrder(2);
        Assert.Empty(Stamps.Tool.CurIngredients);

        Drag(At("palette-blue"), At("pot-mouth"));
        Frames(5);
        // Blue alone must leave the step unchanged, and white below must move it on to Cooking.
        // Had the crown's white stayed in the pot, blue would already have completed the order.
        Assert.Equal(EStampStep.AddIngredients, Stamps.CurrentStampStep);
        Assert.False(Find("palette-white").Require<StampMakerPalette>().IsMouseOverPallete(At("pot-mouth")));
        Assert.True(Find("palette-white").Require<StampMakerPalette>().IsOpen);

        Drag(At("palette-white"), At("pot-mouth"));
        Frames(5);
        Assert.Equal(EStampStep.Cooking, Stamps.CurrentStampStep);
    }

    [Fact]
    public void A_colour_the_order_does_not_take_goes_back_to_its_dish_and_the_pot_waits()
    {
        PlayToOrder(0);
        var pink = Find("palette-pink").Require<StampMakerPalette>();
        Assert.False(pink.IsOpen);
        Drag(At("palette-pink"), At("pot-mouth"));
        Frames(2);
        Assert.True(AudioManager.Instance.IsSoundPlaying(ESound.Miss));
        // The refused colour leaves no trace: nothing is held from the dish, the pot is empty and
        // the step has not moved.
        Assert.Null(pink.CurStar);
        Assert.Empty(Stamps.Tool.CurIngredients);
        Assert.Equal(EStampStep.AddIngredients, Stamps.CurrentStampStep);
    }

    [Fact]
    public void The_pot_can_be_taken_only_once_the_wax_has_melted_for_four_seconds()
    {
        PlayUntil(() => Stamps.CurrentStampStep == EStampStep.Cooking);
        Release();
        var pot = Find("Pot");
        var home = pot.Position;
        // At 3.8 seconds the pot must still refuse the hand and stay home. The further half second
        // brings the total to at least 4.3, past the four seconds needed.
        Seconds(3.8f);
        Drag(At("Pot"), At("board"));
        Frames(2);
        Assert.False(Stamps.Board.IsPouring);
        Assert.True(pot.Position.DistanceTo(home) < 0.01f);
        Seconds(0.5f);
        Drag(At("Pot"), At("board"));
        Frames(2);
        Assert.True(Stamps.Board.IsPouring);
    }

    [Fact]
    public void The_crown_stamp_stays_on_the_mat_until_it_is_painted_gold()
    {
        // The pen being in play is not enough, as it can also be so with no stamp to paint;
        // IsPainting makes sure that the unpainted crown lies on the mat.
        PlayUntil(() => Stamps.Pen._isUpdate && Stamps.StampController.Stamp.IsPainting);
        Release();
        var stamp = Find("stamp");
        var home = stamp.Position;
        Drag(home, At("hollow-crown"));
        Frames(2);
        Assert.True(stamp.Position.DistanceTo(home) < 0.01f);
        Assert.False(Shows("slot-crown"));
    }

    [Fact]
    public void The_pen_taken_before_there_is_a_stamp_to_paint_goes_back_with_the_miss_sound()
    {
        // Here the pen can be dragged although the board still waits for its seal, which is the
        // moment when taking it is a mistake.
        PlayUntil(() => Stamps.Pen._isUpdate && Stamps.Board.IsReadyToSeal);
        Release();
        var pen = Find("pen");
        var home = pen.Position;
        Drag(home, At("board"));
        Frames(2);
        Assert.True(AudioManager.Instance.IsSoundPlaying(ESound.Miss));
        Assert.True(pen.Position.DistanceTo(home) < 0.01f);
        Assert.True(Stamps.Board.IsReadyToSeal);
    }

    [Fact]
    public void The_first_order_card_is_in_view_from_the_first_frame_and_the_dishes_wait_until_it_has_been_shown_large()
    {
        Frames();
        Assert.True(Shows("card"));
        Assert.False(Stamps.ColorPalettes._isUpdate);
        // The card grows to nearly twice its size and shrinks back. The dishes must be closed at
        // its largest and open by the time it is down to about 1 again.
        Until(() => Find("card").Scale.X > 1.9f, seconds: 3);
        Assert.False(Stamps.ColorPalettes._isUpdate);
        Until(() => Stamps.ColorPalettes._isUpdate, seconds: 3);
        Assert.True(Find("card").Scale.X < 1.01f);
    }

    [Fact]
    public void The_pen_slides_away_once_the_crown_is_gold_and_it_is_let_go()
    {
        // NeedScratchCard picks out an order whose stamp has to be painted, so the stamp coming
        // into play means that the painting is over.
        PlayUntil(() => Stamps.StampController._isUpdate && Stamps.CurRecipeData.NeedScratchCard);
        Release();
        Seconds(1);
        Assert.False(Shows("pen"));
        Assert.False(Stamps.Pen._isUpdate);
    }

    [Fact]
    public void The_full_tray_is_shown_off_and_the_win_dialog_follows_two_seconds_after_it_rises()
    {
        // Time counts from the moment the last slot shows. The tray is hidden at 0.4 seconds and
        // up at 0.6; the dialog is absent at 2.4 and showing at 2.7, which fits two seconds after
        // the rise.
        PlayUntil(() => Shows("slot-snow"));
        Release();
        Seconds(0.4f);
        Assert.False(Shows("win-tray"));
        Seconds(0.2f);
        Assert.True(Shows("win-tray"));
        Assert.False(Find("play").Active);
        Seconds(1.8f);
        // A dialog that does not exist yet counts as not showing.
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Seconds(0.3f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
        Assert.True(Find("win-tray").Scale.X > 1.4f);
    }

    /// <summary>
    /// Looks at the pictures found for the node, since the glow may sit on one of them and not on
    /// the node itself. One active glow is enough, and a picture without a Glow counts as dark.
    /// </summary>
    private static bool Glows(Node thing) =>
        Picture.Of(thing).Any(picture => picture.Node.Get<Glow>() is { IsActive: true });

    [Fact]
    public void The_seal_glows_once_the_wax_lies_poured_and_the_new_stamp_once_it_is_made()
    {
        // Waiting for a usable seal as well as a ready board is what allows Usable to be read
        // without a null check below.
        PlayUntil(() => Stamps.Board.IsReadyToSeal && Stamps.SealController.Usable is not null);
        Release();
        Frames(2);
        var seal = Stamps.SealController.Usable!.Node;
        Assert.True(Glows(seal), "The seal due to press the wax does not glow.");

        // A stamp already being dragged is ruled out, so the glow is looked for while the stamp
        // waits to be taken.
        PlayUntil(() => Stamps.StampController._isUpdate && !Stamps.StampController.IsDragging);
        Release();
        Frames(2);
        Assert.True(Glows(Stamps.StampController.Stamp.Node), "The new stamp does not glow for the board.");
    }
}
