/*
 * Plays the mouthful as a chain of tweens, each started when the one before ends. StartStep asks
 * for the win at once, lifts the picture for 1 second, then moves it on and enlarges it with the
 * eating sound. The end of the growth hides it and calls EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The first mouthful is lifted from the plate and eaten; the win is asked for as it begins.</summary>
public sealed class EatingNoodle : StepBase
{
    private const float WinDelay = 3;
    private const float PickupTime = 1;
    private const float EatTime = 0.5f;

    public required Node tfEating;
    public required Node tfPickup;
    public required Node tfEat;
    public required Node goMask;
    public float _scaleValue = 4;

    public override void InitStep()
    {
        base.InitStep();
        tfEating.Hide();
        goMask.Hide();
    }

    public override void StartStep()
    {
        tfEating.Show();
        goMask.Show();
        base.StartStep();
        LevelManager.Instance.WinLevel(WinDelay);
        tfEating
            .MoveYTo(tfPickup.Position.Y, PickupTime)
            .Then(() =>
            {
                ESound.Noodle_eat.Play();
                goMask.Hide();
                tfEating.MoveYTo(tfEat.Position.Y, EatTime);
                // The growth lasts as long as the sound, or 0.5 seconds when no clip is found.
                // With a clip of 1.2 seconds, the picture goes on growing for 0.7 seconds after
                // its move ends.
                var length = AudioManager.Instance.GetSoundAudioClip(ESound.Noodle_eat)?.Length ?? EatTime;
                tfEating
                    .ScaleTo(_scaleValue, length)
                    .Then(() =>
                    {
                        tfEating.Hide();
                        EndStep();
                    });
            });
    }
}
