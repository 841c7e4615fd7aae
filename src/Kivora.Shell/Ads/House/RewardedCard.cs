using Kivora.UI;

namespace Kivora.Ads;

/// <summary>The rewarded advertisement: it holds the game still, counts down, and then closes by itself.</summary>
public sealed class RewardedCard : Component
{
    public const int Seconds = 3;

    private const float CheerSeconds = 0.6f;

    /// <summary>Longer than a reward takes to arrive, so that no tap comes between the two.</summary>
    private const float FadeSeconds = 0.25f;

    public required Button CloseButton;
    public required CanvasGroup Group;
    public required Mascot Mascot;
    public required Label Number;
    public required Label Caption;
    public required Image Ring;
    public required Node Tick;

    private Tween? _countdown;
    private bool _isEarned;
    private bool _isHoldingTime;

    internal EventList Clicked { get; } = new();

    /// <summary>Raised with whether the reward was earned, as the card begins to fade.</summary>
    internal EventList<bool> Closed { get; } = new();
    internal EventList Gone { get; } = new();

    protected override void OnCreate()
    {
        // A dialog that has stopped time already will also start it again.
        _isHoldingTime = Time.Scale > 0;
        Time.Scale = 0;
        CloseButton.OnClick.Add(Close);
        Group.Alpha = 0;
        Group.FadeTo(1, FadeSeconds);

        var countdown = NewSequence().Append(Ring.FillTo(1, Seconds, Ease.Linear)).Call(Earn).Wait(CheerSeconds);
        foreach (var second in Enumerable.Range(1, Seconds - 1))
            countdown.CallAt(second, () => Count(Seconds - second));
        _countdown = countdown.InRealTime().Then(Close);
    }

    private void Count(int left)
    {
        Number.Text = $"{left}";
        Number.Node.PunchScale(0.3f, 0.3f, 4);
    }

    private void Earn()
    {
        _isEarned = true;
        (Number.Node.Active, Tick.Active, Caption.Text, Mascot.Pose) = (
            false,
            true,
            "Reward earned!",
            MascotPose.Cheering
        );
        Tick.PunchScale(0.4f, 0.4f, 4);
        AudioManager.Instance.PlaySound(ESound.Tap);
    }

    private void Close()
    {
        _countdown?.Kill();
        Group.Interactable = false;
        if (_isHoldingTime)
            Time.Scale = 1;
        Closed.Raise(_isEarned);
        Group.FadeTo(0, FadeSeconds).Then(Node.Destroy).Then(Gone.Raise);
    }
}
