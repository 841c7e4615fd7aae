namespace Kivora.NoodleLevel;

/// <summary>The strainer: empty, it looks for the wok and scoops; loaded, it looks for the plate.</summary>
public sealed class StrainerLadle : DragAndDropByEventTrigger
{
    public required LayerMask layerScoop;
    public required LayerMask layerDrop;
    public bool _isScooping;
    public Action? _onScoop;

    public bool IsScooping => _isScooping;

    /// <summary>Whether the loaded strainer lies over the plate now.</summary>
    public bool IsOverDrop => _isScooping && detectCollider2D?.Overlap(results, layerDrop) > 0;

    public void SetCallbackScoop(Action onScoop) => _onScoop = onScoop;

    public override void CheckCollider()
    {
        if (_isScooping)
        {
            contactFilter = layerDrop;
            base.CheckCollider();
            return;
        }
        contactFilter = layerScoop;
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
        {
            _onScoop?.Invoke();
            _isScooping = true;
        }
    }
}
