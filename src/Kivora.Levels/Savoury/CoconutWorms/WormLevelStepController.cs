using Kivora.KorrinCommon;

namespace Kivora.CoconutWormLevel;

/// <summary>Worms out of a coconut, washed, soaped, skewered, grilled, spiced and eaten. The eating step wins it.</summary>
public sealed class WormLevelStepController() : StepRoot(Sounds)
{
    private const float FireVolume = 0.5f;

    internal static readonly ESound[] Sounds =
    [
        ESound.Worm_Attach_Worm,
        ESound.Worm_Bamboo_Cutting,
        ESound.Worm_Eat_Worm,
        ESound.Worm_Fire_Grilled,
        ESound.Worm_Matchstick,
        ESound.Worm_Pickup_Worm,
        ESound.Worm_Put_Up,
        ESound.Worm_Soap_Spawn,
        ESound.Worm_Sprinkling_Spice,
        ESound.Worm_Water_Spray,
    ];

    /// <summary>Whether the grill's fire was crackling when the level was last lost.</summary>
    internal bool _isFireSoundOn;

    public override void OnLevelStateChange(ELevelState state)
    {
        // Read before the root silences the level on a loss.
        if (state == ELevelState.Lose)
            _isFireSoundOn = ESound.Worm_Fire_Grilled.IsPlaying;
        base.OnLevelStateChange(state);
        if (state == ELevelState.Playing && _isFireSoundOn)
            AudioManager.Instance.PlaySound(ESound.Worm_Fire_Grilled, FireVolume, isLoop: true);
    }

    /// <summary>The fire's crackle at the volume it keeps between grillings.</summary>
    internal static void Crackle(float volume = FireVolume)
    {
        ESound.Worm_Fire_Grilled.Stop();
        AudioManager.Instance.PlaySound(ESound.Worm_Fire_Grilled, volume, isLoop: true);
    }
}
