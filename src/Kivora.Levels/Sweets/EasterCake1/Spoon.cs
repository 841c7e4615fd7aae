/*
 * Alternates between two overlap checks: an empty spoon looks for a jar on the pickup layer, a
 * full one for a blender on the drop layer. Scoop keeps the jar's ingredient type and marks the
 * jar done, and TipOut passes that type to the blender.
 */
namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Takes one spoonful from an open jar and tips it into the open blender, twice.</summary>
public sealed class Spoon : DragAndDropByInterface
{
    public Action? _onPickup;
    public Action? _onDrop;
    public required Node _goSalt;
    public required Node _goSugar;
    public int _dropCount = 2;
    public required LayerMask _pickupLayer;
    public required LayerMask _dropLayer;

    private bool _isScooping;
    private int _currentDropCount;
    private IngredientType _ingredientType;

    public bool IsScooping => _isScooping;

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        if (!_isScooping)
            Scoop();
        else
            TipOut();
    }

    private void Scoop()
    {
        contactFilter = _pickupLayer;
        if (detectCollider2D!.Overlap(results, contactFilter) == 0)
            return;
        // Called on any pickup-layer overlap, before the jar is checked, so a closed or used jar
        // sets it off too.
        _onPickup?.Invoke();
        var hit = results[0].Node.GetInParents<OpenObject>();
        if (hit is not { IsOpen: true, IsDone: false } jar)
            return;
        (_isScooping, _ingredientType) = (true, jar.Type);
        _goSalt.Active = jar.Type == IngredientType.Salt;
        _goSugar.Active = jar.Type == IngredientType.Sugar;
        jar.SetDone();
    }

    private void TipOut()
    {
        contactFilter = _dropLayer;
        if (detectCollider2D!.Overlap(results, contactFilter) == 0)
            return;
        var hit = results[0].Node.GetInParents<Blender>();
        if (hit is not { IsOpen: true } blender)
            return;
        _isScooping = false;
        _onDrop?.Invoke();
        _currentDropCount++;
        blender.PutIngredient(_ingredientType);
        _goSalt.Hide();
        _goSugar.Hide();
        // With _dropCount at 2, the first tip leaves the count at 1 and the second raises onDone.
        if (_currentDropCount >= _dropCount)
            onDone.Raise();
    }
}
