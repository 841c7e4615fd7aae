namespace Kivora.TanghuluLevel;

/// <summary>Stirs while it is held in the pan, and says so on every frame in which it is not.</summary>
public sealed class Spoon : DragAndDropByEventTrigger
{
    private Action? _onNotStir;

    public void SetCallbackNotStir(Action onNotStir) => _onNotStir = onNotStir;

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        if (detectCollider2D.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else
            _onNotStir?.Invoke();
    }
}
