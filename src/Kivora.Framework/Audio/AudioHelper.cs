/*
 * Plays a sound unless it is already playing, or one picked from several, through the shared
 * AudioManager.
 */
namespace Framework;

/// <summary>Shortcuts to <see cref="AudioManager"/>.</summary>
public static class AudioHelper
{
    public static void PlaySoundIfNotPlaying(ESound soundKey, bool isLoop = false)
    {
        if (!AudioManager.Instance.IsSoundPlaying(soundKey))
            AudioManager.Instance.PlaySound(soundKey, isLoop: isLoop);
    }

    public static void PlayRandomSound(ESound[] sounds)
    {
        // An empty array plays nothing, as there is nothing to pick.
        if (sounds.Length > 0)
            AudioManager.Instance.PlaySound(Dice.Pick(sounds));
    }
}
