/*
 * Writes the looping music and the short jingle as lines of note names, played by several
 * instruments into one wave. Tune lays three parts of equal length end to end: Skipping fills
 * parts 0 and 2, and the dreaming lines fill part 1. Line turns a part's number into its start
 * time, and Percussion runs under the whole. InRoom comes last, so it takes in all the layers.
 */
namespace BeanToBite.SoundMaker;

/// <summary>The factory's tune. One word is half a beat.</summary>
internal static class Music
{
    /// <summary>
    /// Half a beat at 112 beats a minute: 60 / 112 / 2 = 0.268 s.
    /// </summary>
    private const double Step = 30.0 / 112;
    /// <summary>
    /// The share of a step by which the second shaker comes late: 0.268 * 1.22 = 0.327 s. Line
    /// gives Play the same share, so tune and shaker change together.
    /// </summary>
    private const double Lilt = 0.22;
    /// <summary>
    /// Eight bars of 8 words make 64 * 0.268 = 17.14 s, and three parts the loop's 51.43 s. The bar
    /// signs are not counted, and each line of a part needs its 64 words to stay level with the
    /// others.
    /// </summary>
    private const double PartSeconds = 8 * 8 * Step;

    // The chords keep to the scale. Only the bass steps outside it, to F, far below any effect.
    private const string OnC = ". . G3+C4+E4 . . . G3+C4+E4 G4 |";
    private const string OnA = ". . A3+C4+E4 . . . A3+C4+E4 . |";
    private const string OnF = ". . A3+C4+A4 . . . A3+C4+A4 . |";
    private const string OnG = ". . G3+D4+G4 . . . G3+D4+G4 . |";
    /// <summary>
    /// Bar 7 is spelled out because it changes chord halfway, from F to G, as SkippingBass does
    /// there.
    /// </summary>
    private const string SkippingChords = $"{OnC} {OnA} {OnF} {OnG} {OnC} {OnA} . . A3+C4+A4 . . . G3+D4+G4 . | {OnC}";

    private const string SkippingTune = """
        E5 G5 G5 .  E5 G5 G5 .  | A5 G5 E5 D5 C5 -  .  .  | A4 C5 C5 .  A4 C5 D5 E5 | D5 -  -  .  G4 A4 C5 D5 |
        E5 G5 G5 .  E5 G5 G5 .  | A5 C6 A5 G5 E5 -  .  .  | A5 G5 E5 C5 D5 .  E5 D5 | C5 -  G4 .  C5 .  .  .  |
        """;

    private const string SkippingAnswer = """
        .  .  .  .  .  .  .  .  | .  .  .  .  .  E6 C6 .  | .  .  .  .  .  .  .  .  | .  .  G6 .  D6 .  .  .  |
        C6 .  .  .  C6 .  .  .  | .  .  .  .  .  A6 E6 .  | C6 .  .  .  G5 .  .  .  | E6 .  .  .  C6 .  .  .  |
        """;

    private const string SkippingBass = """
        C3 -  .  .  G2 -  .  .  | A2 -  .  .  E2 -  G2 .  | F2 -  .  .  C3 -  .  .  | G2 -  .  .  D3 .  G2 .  |
        C3 -  .  .  G2 -  .  .  | A2 -  .  .  E2 -  .  .  | F2 -  .  .  G2 -  .  .  | C3 -  G2 .  C3 -  .  .  |
        """;

    private const string DreamingTune = """
        A5 -  -  G5 A5 -  C6 -  | G5 -  -  E5 G5 -  -  .  | D5 -  -  E5 D5 -  A4 -  | C5 -  D5 -  E5 -  -  .  |
        A5 -  -  G5 A5 -  C6 -  | D6 -  C6 -  G5 -  E5 -  | D5 -  E5 -  A5 -  E5 -  | G5 -  -  -  D5 -  .  .  |
        """;

    /// <summary>
    /// Words 1 and 5 of each bar stay empty, since DreamingBass strikes its notes there.
    /// </summary>
    private const string DreamingRipple = """
        .  A3 C4 A4 .  C4 A4 C4 | .  G3 C4 E4 .  C4 G4 E4 | .  A3 D4 A4 .  D4 C4 D4 | .  A3 C4 E4 .  C4 A4 E4 |
        .  A3 C4 A4 .  C4 A4 C4 | .  G3 C4 E4 .  C4 G4 E4 | .  A3 D4 A4 .  D4 C4 A3 | .  G3 D4 G4 .  G4 C5 D5 |
        """;

    private const string DreamingBass = """
        F2 -  -  .  C3 -  .  .  | E2 -  -  .  C3 -  .  .  | D3 -  -  .  A2 -  .  .  | A2 -  -  .  G2 -  .  .  |
        F2 -  -  .  C3 -  .  .  | E2 -  -  .  C3 -  .  .  | D3 -  -  .  A2 -  .  .  | G2 -  .  .  G2 .  A2 G2 |
        """;

    /// <summary>
    /// Recipe.Finish knows the tune by the name "music"; under another name it would be levelled
    /// like other loops, at -27 LUFS instead of -29.5.
    /// </summary>
    public static Recipe[] All => [new("music", Tune()), new("jingle", Jingle())];

    /// <summary>The marimba skips along, the flute dreams, and the marimba comes back with bells answering it.</summary>
    private static Wave Tune() =>
        Wave.Loop(3 * PartSeconds)
            .Skipping(0)
            .Line(1, Flute, DreamingTune, 0.42)
            .Line(1, Marimba, DreamingRipple, 0.36)
            .Line(1, Bass, DreamingBass, 0.5)
            .Skipping(2)
            .Line(2, Bell, SkippingAnswer, 0.3)
            .Percussion(Step, Lilt)
            .InRoom();

    private static Wave Skipping(this Wave wave, int part) =>
        wave.Line(part, Marimba, SkippingTune, 0.9).Line(part, Pluck, SkippingChords, 0.27).Line(part, Bass, SkippingBass, 0.55);

    private static Wave Line(this Wave wave, int part, Instrument instrument, string tune, double gain) =>
        wave.Play(instrument, Step, tune, gain, part * PartSeconds, Lilt);

    /// <summary>A shaker on every step and a wood block on the back beats.</summary>
    private static Wave Percussion(this Wave wave, double step, double lilt) =>
        wave.Every(2 * step, i => Swish(4200 + (i % 4 * 90), 5000, 0.08), 0.1)
            .Every(2 * step, i => Swish(4700 + (i % 3 * 90), 5200, 0.06), 0.065, step * (1 + lilt))
            .Every(4 * step, i => Knock(Hz(i % 2 == 0 ? "C6" : "G5"), 0.014), 0.22, 2 * step);

    private static Wave Jingle()
    {
        const double Quick = 0.17;
        // The percussion has a clip of its own, 16 * 0.17 = 2.72 s long, so it ends just as word
        // 17, the closing chord, begins.
        return Wave.Once(4)
            .Add(Wave.Once(16 * Quick).Percussion(Quick, 0))
            .Play(Marimba, Quick, "G4 C5 E5 G5 . E5 G5 . | A5 . G5 E5 D5 E5 G5 A5 | E5+C6")
            .Play(Bell, Quick, ". . . . . . . . | C6 . . . D6 . . . | G6 E6 C7", 0.4)
            .Play(Bass, Quick, "C3 - . . G2 - . . | A2 - . . G2 - . . | C3 - - - -", 0.6)
            .InRoom();
    }
}
