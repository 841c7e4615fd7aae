namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The lid of a jar or of the blender. Its target is the rim it belongs on.</summary>
public sealed class Lid : DragAndDropByInterface
{
    private bool _isDetectObject;

    public bool IsDetectObject => _isDetectObject;

    public override void CheckCollider()
    {
        _isDetectObject = detectCollider2D?.Overlap(results, contactFilter) > 0;
        if (_isDetectObject)
            onDone.Raise();
    }

    /// <summary>Looks again, where the lid lies now.</summary>
    public bool TouchesRim()
    {
        CheckCollider();
        return _isDetectObject;
    }
}
