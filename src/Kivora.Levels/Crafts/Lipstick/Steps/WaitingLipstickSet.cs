/*
 * Plays the chilling as one asynchronous sequence, which StartStep launches without waiting for
 * it. Each stage of Chill switches parts of the fridge and then waits: for the door sound, for the
 * timer, for the finishing sound, and for one more second before EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>The fridge closes, chills the mould for one turn of its clock, and opens again. It takes no input.</summary>
public sealed class WaitingLipstickSet : StepBase
{
    public required Refrigerator refrigerator;
    public required Pattern pattern;
    public float _waitingTime = 5;

    private readonly Timer _waitTimer = new();

    public override void InitStep() => pattern.DetectCollider2D?.SwitchOff();

    public override void StartStep()
    {
        base.StartStep();
        CheckFreezingLipstick();
    }

    public void CheckFreezingLipstick() => Chill().Forget();

    /// <summary>
    /// Gives 0 if there is no clip, so that the sequence goes on without that pause.
    /// </summary>
    private static float LengthOf(ESound sound) => AudioManager.Instance.GetSoundAudioClip(sound)?.Length ?? 0;

    private async Task Chill()
    {
        refrigerator.SetOpen(false);
        ESound.Lipstick_Close_Fridge_Door.Play();
        await WaitSeconds(LengthOf(ESound.Lipstick_Close_Fridge_Door));

        refrigerator.GOLightOn.Show();
        AudioManager.Instance.PlaySound(ESound.Lipstick_Count_Down, 0.5f, 0, true);
        _waitTimer.SetCooldownTime(_waitingTime);
        refrigerator.GOClock.Show();
        // The hand and the timer share _waitingTime, so the full turn ends with the wait: 360
        // degrees in 5 seconds is 72 a second.
        refrigerator.GOLong.RotateBy(-360, _waitingTime, Ease.Linear);
        await WaitUntil(_waitTimer.CheckTimer);

        refrigerator.GOLightOn.Hide();
        ESound.Lipstick_Count_Down.Stop();
        ESound.Lipstick_Fridge_Done.Play();
        Feedback.Vibrate();
        refrigerator.GOClock.Hide();
        await WaitSeconds(LengthOf(ESound.Lipstick_Fridge_Done));

        refrigerator.SetOpen(true);
        await WaitSeconds(1);
        EndStep();
    }
}
