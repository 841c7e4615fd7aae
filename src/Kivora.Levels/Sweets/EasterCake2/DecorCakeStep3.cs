/*
 * Runs the decorating: StartStep shows the tools locked and frees the bags when their move ends.
 * Each spot calls CheckCreamDone as its swirl completes, and once all are full the bags leave and
 * the basket is freed; the basket's own pour then ends the step. InitStep must come first, as it
 * hands this step to the spots and the basket.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The decorating: cream piped on every spot, then candies from the basket, and the camera closes in.</summary>
public sealed class DecorCakeStep3 : Brask.ConditionStep
{
    private const float Away = 20;

    public required Node _goDecorStuff;
    public required CandyStep3Draggable _candy;
    public required IReadOnlyList<PipingCreamDraggable> _pipingCreamList;
    public required IReadOnlyList<CreamOnCake> _creamList;

    private bool _isCreamDone;

    public override void InitStep()
    {
        base.InitStep();
        _goDecorStuff.Hide();
        _candy.SetConditionStep(this);
        foreach (var cream in _creamList)
            cream.SetConditionStep(this);
    }

    public override void StartStep()
    {
        base.StartStep();
        _candy.SetInteractable(false);
        foreach (var bag in _pipingCreamList)
            bag.SetInteractable(false);
        _goDecorStuff.LocalMoveYTo(_goDecorStuff.LocalPosition.Y - Away, 0);
        _goDecorStuff.Show();
        _candy.SetInteractable(false);
        _goDecorStuff
            .LocalMoveYTo(_goDecorStuff.LocalPosition.Y, 1)
            .Delayed(0.2f)
            .Then(() =>
            {
                _candy.SetInteractable(false);
                foreach (var bag in _pipingCreamList)
                    bag.SetInteractable(true);
            });
    }

    /// <summary>Sends the bags away and offers the candies once every spot is full, and only then.</summary>
    public void CheckCreamDone()
    {
        // A spot reports each time it fills, and the flag keeps a later report from rewarding the
        // player and moving the bags a second time.
        if (_isCreamDone || !_creamList.All(cream => cream.Filled()))
            return;
        _isCreamDone = true;
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
        foreach (var bag in _pipingCreamList)
        {
            // Locked before it moves, so that a bag on its way out is no longer offered to the
            // player.
            bag.SetInteractable(false);
            bag.Node.MoveXTo(bag.Node.X + Away, 1);
        }
        _candy.SetInteractable(true);
        ESound.blink.Play();
    }
}
