/*
 * Pours without travelling: AnimPour disables the item, hides its resting node and fades in the
 * in-bowl sprite, which OnCreate made transparent.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A dry ingredient of the topping, tipped into the bowl.</summary>
public sealed class IngredientStep2Draggable : BowlIngredient
{
    public required SpriteRenderer _srOnBowl;
    public required Node _goDragging;
    public required Node _goOnPlace;

    protected override Node Dragging => _goDragging;
    protected override Node OnPlace => _goOnPlace;

    public override void AnimPour()
    {
        Disable();
        _goOnPlace.Hide();
        // PutLiquid waits for the fade, so the bowl gets this Step half a second later.
        _srOnBowl.FadeTo(1, 0.5f).Then(() => _bowl.PutLiquid(Step));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _srOnBowl.Alpha = 0;
    }
}
