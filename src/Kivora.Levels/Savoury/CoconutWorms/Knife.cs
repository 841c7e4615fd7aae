namespace Kivora.CoconutWormLevel;

/// <summary>
/// Carried to the bamboo, which it splits into skewers once its blade has been drawn across it: laying it there is not
/// yet a cut.
/// </summary>
public sealed class Knife : DragAndDropByEventTrigger
{
    /// <summary>How far the blade travels over the bamboo, in one press, to cut it.</summary>
    public float strokeLength = 0.6f;

    private float stroked;
    private Vector2? last;

    /// <summary>How far the blade has been drawn over the bamboo in the present press.</summary>
    public float Stroked => stroked;

    public override void OnPointerDown()
    {
        (stroked, last) = (0, null);
        base.OnPointerDown();
    }

    public override void CheckCollider()
    {
        if (detectCollider2D is not { } blade)
            return;
        var at = blade.Node.Position;
        if (blade.Overlap(results, contactFilter) is 0)
        {
            last = null;
            return;
        }
        if (last is { } from)
            stroked += Vector2.Distance(from, at);
        last = at;
        if (stroked < strokeLength)
            return;
        (stroked, last) = (0, null);
        onDone.Raise();
    }
}
