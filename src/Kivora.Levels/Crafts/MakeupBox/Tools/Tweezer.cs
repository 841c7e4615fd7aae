using Kivora.Veltor.Level2;

namespace Kivora.Veltor;

/// <summary>Tweezers whose two arms close on what they grab, and which stay between two corners while dragged.</summary>
public sealed class Tweezer : DraggableItem
{
    private const float OpenAngle = 91.8f;

    public required Node _tfBackTweezer;
    public required Node _tfFrontTweezer;
    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;
    public required SpriteRenderer _srBackTweezer;
    public required SpriteRenderer _srFrontTweezer;

    /// <summary>The angle of an arm as the tweezers are drawn: both arms are drawn open.</summary>
    public static float RestAngle => OpenAngle;

    public void Grab()
    {
        ESound.lhtd_Tweezers.Play();
        Feedback.Vibrate(150, 100);
        _srBackTweezer.SortingOrder = 7;
        TurnArms(93.84f, 90.2f);
    }

    public void Release()
    {
        ESound.lhtd_Fragment_In_Cup.Play();
        Feedback.Vibrate(150, 100);
        _srBackTweezer.SortingOrder = 8;
        TurnArms(OpenAngle, OpenAngle);
    }

    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        WorkingEnd.Follow(this, value);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }

    private void TurnArms(float back, float front)
    {
        foreach (var (arm, angle) in new[] { (_tfBackTweezer, back), (_tfFrontTweezer, front) })
        {
            arm.KillTweens();
            arm.LocalRotateTo(angle, 0.2f, Ease.Linear);
        }
    }
}
