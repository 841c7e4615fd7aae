using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The topping is carried onto the drink, where it stays.</summary>
public sealed class AddTopping : MiniStepBase
{
    private const float SettleTime = 0.2f;

    /// <summary>Its model is the topping that the finger carries, and that stays on the drink.</summary>
    public required Topping _topping;
    public required Node _toppingHolder;

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _topping.SetCallbackWithAction(
            beginDrag: () => _topping.GetModel().Show(),
            endDrag: () =>
            {
                _topping.ResetPosition(0);
                _topping.GetModel().Hide();
            }
        );
        _topping.SetCallbackDone(() =>
        {
            ESound.MilkTea_Nuts.Play();
            _topping.SetActiveDrag(false);
            _topping.RemoveAllEvent();
            _topping.BackToOriginScale();
            _topping.Node.MoveTo(_toppingHolder, SettleTime).Then(EndStep);
        });
    }
}
