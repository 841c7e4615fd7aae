using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step1;

/// <summary>The legs: two cuts take them off the crab, sixteen free their ends, and the meat is pushed out of each.</summary>
public sealed class CrabLevelStep1 : Step
{
    public enum Turn
    {
        None,
        CutLegGroups,
        CutLegsHeadAndBot,
        TakeMeat,
        End,
    }

    private const int LegGroupCuts = 2;
    private const int AllCuts = 18;
    private const int AllMeats = 8;
    private const float Away = 5;

    /// <summary>
    /// How long a scene takes to slide in or out: quick and easing out, so that the board is whole again before the
    /// player looks.
    /// </summary>
    private const float SlideTime = 0.6f;

    public required Node _cuttingBoard;
    public required Node _fullCrab;
    public required Scissor _scissor;

    /// <summary>Inactive until the second turn.</summary>
    public required Node _crabLegsGroup;

    public required List<CrabLeg> _firstCrabLegs;
    public required List<CrabLeg> _secondCrabLegs;
    public required CrabMeatRemover _meatRemover;
    public required List<CrabMeat> _crabMeats;

    private int _crabLegsCut;
    private int _crabMeatTaken;

    public int CutCount => _crabLegsCut;

    public int MeatCount => _crabMeatTaken;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartTurn(Turn.CutLegGroups);
    }

    protected override void OnEnable()
    {
        foreach (var leg in _firstCrabLegs.Concat(_secondCrabLegs))
            leg.OnCut.Add(OnCutCrabLeg);
        foreach (var meat in _crabMeats)
            meat.OnTaken.Add(OnTakeCrabMeat);
    }

    protected override void OnDisable()
    {
        foreach (var leg in _firstCrabLegs.Concat(_secondCrabLegs))
            leg.OnCut.Remove(OnCutCrabLeg);
        foreach (var meat in _crabMeats)
            meat.OnTaken.Remove(OnTakeCrabMeat);
    }

    private void StartTurn(Turn turn)
    {
        switch (turn)
        {
            case Turn.CutLegGroups:
                SlideInFromTheLeft(_cuttingBoard);
                SlideInFromTheLeft(_fullCrab);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_scissor, MoveDirection.Up, 5, 0.8f);
                break;
            case Turn.CutLegsHeadAndBot:
                _fullCrab.MoveBy(new(Away, 0), SlideTime, Ease.InCubic).Then(_fullCrab.Hide);
                _crabLegsGroup.X -= Away;
                _crabLegsGroup.Show();
                // The legs come in as the crab has gone, so that the board never shows half of each.
                _crabLegsGroup
                    .MoveBy(new(Away, 0), SlideTime, Ease.OutCubic)
                    .Delayed(SlideTime)
                    .Then(() => _scissor.SetInteractable(true));
                break;
            case Turn.TakeMeat:
                LevelObjectAnimationHelper.FadeAway(_scissor, null, 0.8f);
                foreach (var meat in _crabMeats)
                    meat.SetInteractable(true);
                _meatRemover.SetActive(true);
                _meatRemover.SetInteractable(true);
                break;
            case Turn.End:
                End().Forget();
                break;
        }
    }

    private static void SlideInFromTheLeft(Node node)
    {
        node.X -= Away;
        node.MoveBy(new(Away, 0), SlideTime, Ease.OutCubic);
    }

    private async Task End()
    {
        await WaitSeconds(2);
        LevelObjectAnimationHelper.FadeAway(_meatRemover, null, 0.8f);
        // The legs and their meat slide off the board at an easy pace, so that the eye follows them out.
        _crabLegsGroup.MoveBy(new(Away, 0), 1);
        await WaitSeconds(1);
        EndStep();
        Node.Hide();
    }

    private void OnCutCrabLeg()
    {
        _crabLegsCut++;
        if (_crabLegsCut == LegGroupCuts)
            BringTheLegs().Forget();
        else if (_crabLegsCut == AllCuts)
            StartTurn(Turn.TakeMeat);
    }

    private async Task BringTheLegs()
    {
        _scissor.SetInteractable(false);
        await WaitSeconds(1);
        _scissor.MoveToDefaultPosition();
        StartTurn(Turn.CutLegsHeadAndBot);
    }

    private void OnTakeCrabMeat()
    {
        _crabMeatTaken++;
        if (_crabMeatTaken == AllMeats)
            StartTurn(Turn.End);
    }
}
