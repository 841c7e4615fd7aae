/*
 * Plays the baking as overlapping fades: the light comes up over one second while the baked
 * picture appears over two. The end of the longer fade stops the sounds, rings the finish and dims
 * the light.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step4;

/// <summary>The oven. Its light comes on while the cakes turn golden behind the door.</summary>
public sealed class Oven : LevelObject<ObjectType>
{
    public required SpriteRenderer _cookedOvenSpriteRenderer;
    public required SpriteRenderer _light;

    public void PlayCookAnimation()
    {
        ESound.RureDore_Countdown.Play();
        ESound.RureDore_Microwave.Play();
        _light.FadeTo(1, 1);
        _cookedOvenSpriteRenderer
            .FadeTo(1, 2)
            .Then(() =>
            {
                StopSounds();
                ESound.RureDore_MicrowaveDone.Play();
                _light.FadeTo(0, 1);
            });
    }

    /// <summary>
    /// Silences the oven if it is disabled before the fade has ended.
    /// </summary>
    protected override void OnDisable() => StopSounds();

    private static void StopSounds()
    {
        ESound.RureDore_Countdown.Stop();
        ESound.RureDore_Microwave.Stop();
    }
}
