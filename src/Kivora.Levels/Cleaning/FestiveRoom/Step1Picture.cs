namespace Kivora.EasterCleanLevel;

/// <summary>A crooked picture on the wall: one touch and it swings level, with a little bounce.</summary>
public sealed class Step1Picture : Step1SortingItem
{
    private Collider? _boxCollider2D;

    /// <summary>It has swung level and come to rest.</summary>
    public bool IsStraight { get; private set; }

    protected override void OnStart() => _boxCollider2D = Node.Get<Collider>();

    protected override void OnBeginDrag()
    {
        if (OnPosition || _conditionStep is null)
            return;
        // From now on a press on it is one out of turn, answered as such.
        _boxCollider2D?.Enabled = false;
        _conditionStep.DoneObjectCount++;
        OnPosition = true;
        Node.ScaleTo(Vector2.One * 1.1f, 0.2f);
        Node.LocalRotateTo(0, 0.5f, Ease.InBack)
            .Then(() =>
                After(
                    0.2f,
                    () =>
                        Node.ScaleTo(Vector2.One, 0.2f)
                            .Then(() =>
                            {
                                IsStraight = true;
                                OnDone.Raise();
                            })
                )
            );
    }

    protected override void OnEndDrag() { }
}
