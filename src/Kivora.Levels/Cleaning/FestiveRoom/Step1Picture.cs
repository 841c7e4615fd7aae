namespace Kivora.EasterCleanLevel;

/// <summary>A crooked picture on the wall: one touch and it swings level, with a little bounce.</summary>
public sealed class Step1Picture : Component
{
    public bool OnPosition { get; private set; }

    /// <summary>It has swung level and come to rest.</summary>
    public bool IsStraight { get; private set; }

    public EventList OnDone { get; } = new();

    public ISortingStep? _conditionStep;

    public void Straighten()
    {
        if (OnPosition || _conditionStep is null)
            return;
        OnPosition = true;
        Node.Collider?.Enabled = false;
        _conditionStep.PlayCorrectSound();
        Feedback.Vibrate();
        Node.ScaleTo(Vector2.One * 1.1f, 0.2f);
        Node.LocalRotateTo(0, 0.5f, Ease.InBack)
            .Then(() => After(0.2f, () => Node.ScaleTo(Vector2.One, 0.2f).Then(Settle)));
        _conditionStep.DoneObjectCount++;
    }

    private void Settle()
    {
        IsStraight = true;
        OnDone.Raise();
    }
}
