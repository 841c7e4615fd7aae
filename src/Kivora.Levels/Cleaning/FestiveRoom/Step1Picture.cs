namespace Kivora.EasterCleanLevel;

/// <summary>A crooked picture on the wall: one touch and it swings level, with a little bounce.</summary>
public sealed class Step1Picture : Component
{
    public bool OnPosition { get; private set; }

    /// <summary>It has swung level and come to rest.</summary>
    public bool IsStraight { get; private set; }

    public EventList OnDone { get; } = new();

    public ISortingStep? _conditionStep;

    /// <summary>The first touch straightens it; one while it swings gives a little bounce.</summary>
    public void Press()
    {
        if (!OnPosition)
            Straighten();
        else if (!IsStraight)
        {
            ESound.Tap.Play();
            Node.PunchScale(0.05f, 0.25f);
        }
    }

    private void Straighten()
    {
        if (_conditionStep is null)
            return;
        OnPosition = true;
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
        // From now on a press on it is one out of turn, answered as such.
        Node.Collider?.Enabled = false;
        OnDone.Raise();
    }
}
