using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>The halves: the roe goes into the cup, two parts are snipped off, and the meat is scraped into a heap.</summary>
public sealed class CrabLevelStep3 : Step
{
    public enum Turn
    {
        TakeYellowFluid,
        RemoveLeftOvers,
        TakeMeats,
        End,
    }

    private const int AllFluids = 2;
    private const int AllLeftOverParts = 2;

    public required Node _fullCrab;
    public required Spoon _spoon;
    public required List<Fluid> _fluids;
    public required Scissor _scissor;
    public required LeftOverPart[] _leftOverParts;
    public required Knife _knife;
    public required MeatGroup _meatGroup;
    public required Cup _cup;

    private int _leftOverRemovedCount;
    private int _fluidRemoved;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartTurn(Turn.TakeYellowFluid);
    }

    protected override void OnEnable()
    {
        _cup.OnPutFluid.Add(OnPutFluidToCup);
        _cup.OnPutMeat.Add(OnPutMeatToCup);
        foreach (var part in _leftOverParts)
            part.OnRemoved.Add(OnRemoveLeftOver);
        foreach (var fluid in _fluids)
            fluid.OnRemoved.Add(OnRemovedFluid);
        _meatGroup.OnFull.Add(OnMeatGroupFull);
    }

    protected override void OnDisable()
    {
        _cup.OnPutFluid.Remove(OnPutFluidToCup);
        _cup.OnPutMeat.Remove(OnPutMeatToCup);
        foreach (var part in _leftOverParts)
            part.OnRemoved.Remove(OnRemoveLeftOver);
        foreach (var fluid in _fluids)
            fluid.OnRemoved.Remove(OnRemovedFluid);
        _meatGroup.OnFull.Remove(OnMeatGroupFull);
    }

    private void StartTurn(Turn turn)
    {
        switch (turn)
        {
            case Turn.TakeYellowFluid:
                LevelObjectAnimationHelper.PlayFlyInAnimation(_spoon, MoveDirection.Up, 3, 0.8f);
                break;
            case Turn.RemoveLeftOvers:
                LevelObjectAnimationHelper.PlayFlyInAnimation(_scissor, MoveDirection.Up, 3, 0.8f);
                break;
            case Turn.TakeMeats:
                LevelObjectAnimationHelper.FadeAway(_scissor, null, 0.8f);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_knife, MoveDirection.Up, 3, 0.8f);
                break;
            case Turn.End:
                End().Forget();
                break;
        }
    }

    private async Task End()
    {
        _cup.SetInteractable(false);
        // The meat is seen lying on the roe before the cup is taken away.
        await WaitSeconds(2);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_cup, MoveDirection.Down, 5, 0.8f);
        _fullCrab.MoveBy(new(-5, 0), 1);
        await WaitSeconds(1);
        EndStep();
        Node.Hide();
    }

    private void OnRemovedFluid()
    {
        _fluidRemoved++;
        if (_fluidRemoved != AllFluids)
            return;
        // The cup rises only now that both lots are on the spoon: standing by sooner, it was taken for where each
        // spoonful goes.
        LevelObjectAnimationHelper.PlayFlyInAnimation(_cup, MoveDirection.Up, 3, 0.8f);
    }

    private void OnPutFluidToCup() => TakeTheCupAway().Forget();

    private async Task TakeTheCupAway()
    {
        // The roe is seen in the cup; the scissors come up as it goes, so that the table is never empty.
        await WaitSeconds(1.5f);
        LevelObjectAnimationHelper.PlayFlyOutAnimation(_cup, MoveDirection.Down, 3, 0.8f);
        await WaitSeconds(0.3f);
        StartTurn(Turn.RemoveLeftOvers);
    }

    private void OnRemoveLeftOver()
    {
        _leftOverRemovedCount++;
        if (_leftOverRemovedCount == AllLeftOverParts)
            StartTurn(Turn.TakeMeats);
    }

    private void OnMeatGroupFull()
    {
        LevelObjectAnimationHelper.FadeAway(_knife, null, 0.8f);
        _cup.Node.Y += 3;
        LevelObjectAnimationHelper.PlayFlyInAnimation(_cup, MoveDirection.Up, 3, 0.8f);
    }

    private void OnPutMeatToCup() => StartTurn(Turn.End);
}
