/*
 * Pairs a loose silver piece with its twin in the pan by id and shows that twin above the ones
 * placed before it, while the alpha setters fade one layer across the whole list.
 */
namespace Kivora.DiamondRingLevel;

/// <summary>The pieces in the pan, hidden until each is placed; later pieces lie on top.</summary>
public sealed class SilverHolder : Component
{
    public required List<Silver> _silverList;
    public int _minOrder = 4;

    private int _currentOrder;

    public List<Silver> SilverList => _silverList;

    protected override void OnCreate() => _currentOrder = _minOrder;

    public void SetAlphaModel1(float alpha) => _silverList.ForEach(silver => silver.SetAlphaModel1(alpha));

    public void SetAlphaModel2(float alpha) => _silverList.ForEach(silver => silver.SetAlphaModel2(alpha));

    public void SetAlphaModel3(float alpha) => _silverList.ForEach(silver => silver.SetAlphaModel3(alpha));

    public Silver? GetSilverInPan(Silver silver) => _silverList.Find(inPan => inPan.Id == silver.Id);

    /// <summary>
    /// A piece without a twin changes nothing and uses up no order. The twin's layers share one
    /// order: with _minOrder 4, the first piece gets 4 and the second 5.
    /// </summary>
    public void ActiveSilverInPan(Silver silver)
    {
        if (GetSilverInPan(silver) is not { } twin)
            return;
        foreach (var model in (ReadOnlySpan<SpriteRenderer?>)[twin.Model, twin.Model2, twin.Model3])
            if (model is not null)
                model.SortingOrder = _currentOrder;
        _currentOrder++;
        twin.Node.Show();
    }
}
