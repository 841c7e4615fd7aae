/*
 * Shows the recipe card, shrinks it into the corner after ShowTime, puts the hidden card back to
 * its big size, connects the four buttons and ends the step. The buttons are connected only in
 * that last stage, so a tap before it does nothing here. They stay connected after EndStep, since
 * the cards are for use during the later play, and OnDestroy takes them off.
 */
using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>Shows the recipe, shrinks it into its corner, and lets the corner cards open the recipe and the order again.</summary>
public sealed class SubcribeButtonEvent : StepBase
{
    private const float ShowTime = 1;
    private const float ShrinkTime = 0.5f;

    public required Button _btnShowOrder;
    public required Button _btnHideOrder;
    public required Button _btnShowRecipe;
    public required Button _btnHideRecipe;
    public required Node _tfRecipeShow;
    public required Node _tfInforSmall;
    public required Node _tfInforBig;
    public required Node _tfCustomerOrderShow;

    public override void InitStep()
    {
        _tfRecipeShow.Hide();
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        _tfRecipeShow.Show();
        AfterRealTime(ShowTime, Shrink);
    }

    public void ShowRecipe() => _tfRecipeShow.Show();

    public void HideRecipe() => _tfRecipeShow.Hide();

    public void ShowCustomerOrder() => _tfCustomerOrderShow.Show();

    /// <summary>A second tap on a corner card puts its big card away again.</summary>
    private void ToggleRecipe() => _tfRecipeShow.Active = !_tfRecipeShow.Active;

    private void ToggleCustomerOrder() => _tfCustomerOrderShow.Active = !_tfCustomerOrderShow.Active;

    public void HideCustomerOrder() => _tfCustomerOrderShow.Hide();

    protected override void OnDestroy()
    {
        _btnShowRecipe.OnClick.Remove(ToggleRecipe);
        _btnHideRecipe.OnClick.Remove(HideRecipe);
        _btnShowOrder.OnClick.Remove(ToggleCustomerOrder);
        _btnHideOrder.OnClick.Remove(HideCustomerOrder);
    }

    private void Shrink()
    {
        // Both tweens last ShrinkTime, because only the end of the scaling is waited for.
        _tfRecipeShow.MoveTo(_tfInforSmall.Position, ShrinkTime);
        _tfRecipeShow
            .ScaleTo(_tfInforSmall.Scale, ShrinkTime)
            .Then(() =>
            {
                _tfRecipeShow.Hide();
                // The same card serves as the big one that the buttons open, so once hidden it
                // needs its full size and place back.
                _tfRecipeShow.Position = _tfInforBig.Position;
                _tfRecipeShow.Scale = _tfInforBig.Scale;
                _btnShowRecipe.OnClick.Add(ToggleRecipe);
                _btnHideRecipe.OnClick.Add(HideRecipe);
                _btnShowOrder.OnClick.Add(ToggleCustomerOrder);
                _btnHideOrder.OnClick.Add(HideCustomerOrder);
                EndStep();
            });
    }
}
