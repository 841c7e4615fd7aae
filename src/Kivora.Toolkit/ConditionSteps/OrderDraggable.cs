namespace Brask;

/// <summary>A tool that can be picked only when the current <see cref="OrderConditionStep"/> says it is its turn.</summary>
public class OrderDraggable : Draggable
{
    public override void OnPointerPress() => WhenItsTurn(base.OnPointerPress);

    public void SetEndStepWhenEndDrag()
    {
        _endStepWhenEndDrag = true;
        ConditionStep.Current?.SetEndStepCondition();
    }

    /// <summary>Asks the current step, which also takes a heart for a wrong pick.</summary>
    protected void WhenItsTurn(Action pick) =>
        ConditionStep.Current?.TryCheckIfNeedCorrectTool(
            Node,
            isCorrect =>
            {
                if (isCorrect)
                    pick();
            }
        );
}
