using Framework;

namespace Kivora.Sounds;

/// <summary>Every clip of the game, named after its value. A clip costs nothing until it is heard.</summary>
public static class SoundBank
{
    public static IReadOnlyList<AudioClip> Music { get; } =
    [Songs.KitchenMorning.ToClip(nameof(EMusic.BGM)), Songs.SpringWaltz.ToClip(nameof(EMusic.emc_BGM2))];

    public static IReadOnlyList<AudioClip> Sounds { get; } =
    [
        .. SoundTable.Rows.Select(row =>
            row.Value.Recipe.ToClip(row.Key.ToString(), row.Value.Semitones, row.Value.Seconds)
        ),
        // The waltz has a value among the effects too.
        Music.Single(clip => clip.Name == nameof(ESound.emc_BGM2)),
    ];

    public static AudioManager CreateManager() => new() { _soundClipList = Sounds, _musicClipList = Music };
}
