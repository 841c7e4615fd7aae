namespace Kivora.Sounds;

/// <summary>The game's music.</summary>
internal static class Songs
{
    /// <summary>The background music: an easy stroll in C major, with a middle part that climbs.</summary>
    public static Song KitchenMorning { get; } =
        new()
        {
            BeatsPerMinute = 92,
            Swing = 0.2,
            Lead = Material.Marimba,
            Melody = """
                E5 -  G5 -  A5 G5 E5 -  | C5 -  E5 -  -  -  .  D5 | C5 -  F5 -  A5 G5 F5 E5 | D5 -  -  -  -  -  .  .
                E5 -  G5 -  C6 -  B5 A5 | G5 -  E5 -  -  -  D5 E5 | F5 -  A5 -  F5 E5 D5 C5 | D5 -  -  -  G4 -  .  .
                A5 -  -  G5 A5 -  C6 -  | B5 -  -  A5 G5 -  D5 -  | G5 -  -  E5 G5 -  B5 -  | A5 -  -  -  E5 -  .  .
                F5 -  -  E5 F5 -  A5 -  | G5 -  E5 -  C5 -  D5 E5 | F5 -  E5 -  D5 -  C5 -  | D5 -  -  -  .  G4 C5 D5
                E5 -  G5 -  A5 G5 E5 -  | C5 -  E5 -  A5 -  -  G5 | A5 -  C6 -  A5 G5 F5 -  | G5 -  -  -  E5 -  .  .
                F5 -  A5 -  D5 -  E5 F5 | G5 -  D5 -  B4 -  D5 -  | C5 -  -  -  -  -  .  .  | .  .  G4 -  B4 -  D5 -
                """,
            Descant = ". . . . | . . . B5 | F6 D6 E6 C6 | D6 C6 A5 B5 | C6 E6 F6 E6 | D6 B5 C6 .",
            Chords = "C Am F G | C Em Dm G | F G Em Am | Dm C F G | C Am F C | Dm G C G",
            BassBar = "{0} - - . {1} - . {1}",
            GuitarBar = ". {2} {3}+{4} . . {2} {3}+{4} {3}",
        };

    /// <summary>The Easter cake's music: a music-box waltz in F major.</summary>
    public static Song SpringWaltz { get; } =
        new()
        {
            BeatsPerMinute = 112,
            Lead = Material.MusicBox,
            Melody = """
                A5 -  -  G5 F5 -  | C6 -  -  -  A5 -  | Bb5 - D6 -  Bb5 - | A5 -  -  -  .  .
                G5 -  -  A5 Bb5 - | E5 -  G5 -  C6 -  | A5 -  F5 G5 A5 -  | G5 -  -  -  C5 -
                A5 -  -  G5 F5 -  | D6 -  -  -  A5 -  | Bb5 - D6 -  F6 -  | C6 -  -  -  A5 -
                Bb5 - -  A5 G5 -  | E5 -  C5 -  G5 -  | F5 -  -  -  -  -  | .  .  F5 G5 A5 C6
                D6 -  -  -  Bb5 - | F5 -  Bb5 - D6 -  | C6 -  -  -  A5 -  | E5 -  A5 -  C6 -
                Bb5 - -  -  G5 -  | A5 -  F5 -  D5 -  | D5 -  F5 G5 Bb5 - | G5 -  -  -  C5 -
                A5 -  -  G5 F5 -  | C6 -  -  -  E6 -  | D6 -  -  C6 Bb5 - | A5 -  C6 -  F5 -
                G5 -  Bb5 - D5 -  | E5 -  -  F5 G5 -  | F5 -  -  -  -  -  | .  .  C5 -  G5 -
                """,
            Descant =
                ". . . . | . . . . | C5 F5 F5 F5 | D5 C5 A4 . | F5 D5 F5 C5 | D5 D5 Bb4 E5 | C5 E5 F5 F5 | D5 C5 A4 .",
            Chords = "F F Bb F | Gm C F C7 | F Dm Bb F | Gm C7 F F | Bb Bb F Am | Gm Dm Bb C7 | F Am Bb F | Gm C7 F C7",
            BassBar = "{0} - - - . .",
            GuitarBar = ". . {2}+{3}+{4} . {3}+{4} .",
        };
}
