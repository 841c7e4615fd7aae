using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Crowns the cake with a candy egg.</summary>
public sealed class PutCandyToCake : MiniStepBase
{
    public required Candy _candy;
    public required List<Node> _goCandyInCakeList;

    private const float Between = 0.3f;

    public override void SubcribeEventDrag()
    {
        _candy.SetActiveDrag(true);
        _candy.SetInitPosition();
        _candy.SetCallbackDone(() =>
        {
            var target = _candy.Results[0].Node;
            _candy.SetActiveDrag(false);
            _candy.RemoveAllEvent();
            _candy.onDone.RemoveAll();
            _candy.Node.MoveTo(target, 0.2f).Then(() => StartRoutine(Crown()));
        });
        _candy.SetCallbackWithAction(endDrag: () => _candy.ResetPosition(isActiveDrag: true));
    }

    private IEnumerable<Wait> Crown()
    {
        _candy.Node.Hide();
        // One after another, so that the nest is seen set down before the chick and the eggs come out.
        foreach (var candy in _goCandyInCakeList)
        {
            candy.PopIn();
            yield return Wait.Seconds(Between);
        }
        yield return Wait.Seconds(0.5f);
        EndStep();
    }
}
