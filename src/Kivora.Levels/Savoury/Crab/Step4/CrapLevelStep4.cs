/*
 * Runs the claw step from its fly-in to EndStep, moved along by two events. StartStep brings in
 * the knife and the claw. When the heap raises OnFull, the knife is put away and the cup comes in;
 * when the cup raises OnAddMeat, End clears the scene and closes the step.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The claw: its meat is scraped into a heap, and the heap goes into a second cup.</summary>
public sealed class CrapLevelStep4 : Step
{
    public enum Turn
    {
        TakeMeat,
        End,
    }

    public required Node _cuttingBoard;
    public required Cup _cup;
    public required Knife _knife;
    public required MeatGroup _meatGroup;
    public required Crab _crab;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartTurn(Turn.TakeMeat);
    }

    protected override void OnEnable()
    {
        _cup.OnAddMeat.Add(OnAddMeatToCup);
        _meatGroup.OnFull.Add(OnGroupingMeatFull);
    }

    protected override void OnDisable()
    {
        _cup.OnAddMeat.Remove(OnAddMeatToCup);
        _meatGroup.OnFull.Remove(OnGroupingMeatFull);
    }

    private void StartTurn(Turn turn)
    {
        switch (turn)
        {
            case Turn.TakeMeat:
                LevelObjectAnimationHelper.PlayFlyInAnimation(_knife, MoveDirection.Up, 5, 0.8f);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_crab, MoveDirection.Right, 5, 0.8f);
                break;
            case Turn.End:
                // End runs on by itself, so the cup's event returns without waiting for the
                // closing animations.
                End().Forget();
                break;
        }
    }

    private async Task End()
    {
        await WaitSeconds(0.8f);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_cup, MoveDirection.Down, 5, 0.8f);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_crab, MoveDirection.Right, 5, 0.8f);
        _cuttingBoard.MoveBy(new(5, 0), 1);
        // The wait matches the board's move of 1 second, which outlasts the 0.8 given to the cup
        // and the claw, so the node is hidden only afterwards. With the first pause, the step ends
        // about 1.8 seconds after the meat goes in.
        await WaitSeconds(1);
        Node.Hide();
        EndStep();
    }

    private void OnAddMeatToCup() => StartTurn(Turn.End);

    private void OnGroupingMeatFull()
    {
        // Turned off before the fade, so that the knife cannot go on being used while it
        // disappears.
        _knife.SetInteractable(false);
        LevelObjectAnimationHelper.FadeAway(_knife, null, 0.8f);
        _cup.SetActive(true);
        LevelObjectAnimationHelper.PlayFlyInAnimation(_cup, MoveDirection.Up, 5, 0.8f);
    }
}
