/*
 * Runs the second step as a chain of turns, each started by an event from the object that the turn
 * before brought in. The shell's removal brings the tweezers, the last leftover brings the
 * scissors, and the parted body leads to the end. No current turn is stored, so StartTurn plays
 * whatever it is given, and the order rests on the events alone.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The body: the shell is pried off, three leftovers are picked out and the body is cut in two.</summary>
public sealed class CrabLevelStep2 : Step
{
    public enum Turn
    {
        OpenCrabBody,
        TakeLeftovers,
        CutCrabBody,
        End,
    }

    public required CrabBody _crabBody;
    public required CrabShell _crabShell;
    public required CrabShellOpener _crabShellOpener;
    public required Tweezers _tweezers;
    public required Scissor _scissor;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartTurn(Turn.OpenCrabBody);
    }

    public void StartTurn(Turn turn)
    {
        switch (turn)
        {
            case Turn.OpenCrabBody:
                LevelObjectAnimationHelper.PlayFlyInAnimation(_crabShellOpener, MoveDirection.Up, 3, 0.8f);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_crabBody, MoveDirection.Right, 3, 0.8f);
                break;
            case Turn.TakeLeftovers:
                LevelObjectAnimationHelper.FadeAway(_crabShellOpener, null, 0.8f);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_tweezers, MoveDirection.Up, 3, 0.8f);
                break;
            case Turn.CutCrabBody:
                _tweezers.SetActive(false);
                LevelObjectAnimationHelper.PlayFlyInAnimation(_scissor, MoveDirection.Up, 3, 0.8f);
                break;
            case Turn.End:
                LevelObjectAnimationHelper.FadeAway(_scissor, null, 0.8f);
                End().Forget();
                break;
        }
    }

    /// <summary>
    /// Must mirror OnDisable line for line: a handler left behind would run twice for one event
    /// after the step is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        _crabBody.OnCut.Add(OnCutCrabBody);
        _crabShell.Removed.Add(OnRemoveCrabShell);
        _tweezers.OnRemovedAllLeftOver.Add(OnRemoveAllCrabLeftOvers);
    }

    protected override void OnDisable()
    {
        _crabBody.OnCut.Remove(OnCutCrabBody);
        _crabShell.Removed.Remove(OnRemoveCrabShell);
        _tweezers.OnRemovedAllLeftOver.Remove(OnRemoveAllCrabLeftOvers);
    }

    private async Task End()
    {
        await WaitSeconds(1);
        EndStep();
        Node.Hide();
    }

    /// <summary>
    /// The body raises this when its right half stops, one second of delay and one of movement
    /// after the cut, so the halves are already apart when the scissors fade.
    /// </summary>
    private void OnCutCrabBody() => StartTurn(Turn.End);

    /// <summary>
    /// Raised when the shell's one-second flight ends, not when the prying does, so the tweezers
    /// come in once the shell is gone.
    /// </summary>
    private void OnRemoveCrabShell() => StartTurn(Turn.TakeLeftovers);

    private void OnRemoveAllCrabLeftOvers() => StartTurn(Turn.CutCrabBody);
}
