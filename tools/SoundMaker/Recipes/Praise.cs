/*
 * Layers short tunes for several instruments on a silent wave of fixed length, then adds the
 * room's echo last so that it covers all the layers. Two helpers build the fanfare and the hum,
 * which bends its pitch along curves instead of playing written notes. Each read of the list
 * renders every sound again.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Little tunes that say "well done" or "look here" without words.</summary>
internal static class Praise
{
    public static Recipe[] All =>
    [
        // Heard all the time, and often with a cheer on top, so it is short and light.
        new("chime", Wave.Once(1).Play(Bell, 0.06, "G5 C6 E6 G6").Play(Marimba, 0.06, "C5", 0.6).InRoom(), 0.85),
        new("twinkle", Wave.Once(1.1).Play(Bell, 0.07, "E6 A6 G6 C7 A6 D7 C7").Times(Decay(0.7)).InRoom(0.35), 0.7),
        new("cheer-1", Wave.Once(1.2).Play(Marimba, 0.11, "C5 E5 G5 . E5 G5+C6").Add(Bell(Hz("E6"), 0), 0.4, 0.55).InRoom()),
        new("cheer-2", Wave.Once(1.2).Play(Flute, 0.11, "G5 A5 G5 E5 G5 C6 - -", 0.6)
            .Play(Pluck, 0.11, "C4+G4 . . . . C4+E4+G4").InRoom()),
        new("cheer-3", Wave.Once(1.2).Play(Pluck, 0.1, "E5 E5 G5 . A5 A5 E5+C6").Play(Bell, 0.1, ". . . . . . C6", 0.3).InRoom()),
        new("cheer-4", Wave.Once(1.2).Play(Marimba, 0.065, "G4 A4 C5 D5 E5 G5", 0.8)
            .Play(Bell, 0.14, "D6 G5+E6", 0.7, 0.45).InRoom()),
        new("fanfare", Fanfare()),
        new("announce-1", Wave.Once(1.3).Play(Bell, 0.2, "C5 E5 G5").Play(Marimba, 0.2, "C4 E4 G4", 0.5).InRoom()),
        new("announce-2", Wave.Once(1.2).Play(Flute, 0.14, "G5 E5 . G5 A5 - -").Play(Marimba, 0.14, "G4 E4 . G4 A4").InRoom()),
        new("yum-1", Yum(Hz("G4"), Hz("C5"))),
        new("yum-2", Yum(Hz("D4"), Hz("G4"))),
    ];

    /// <summary>
    /// The 17 steps of 0.12 s end at 2.04 s, which leaves the rest of the 2.6 s for the echo. The
    /// bell run enters at 1.2 s, on step 10, together with the last long chord.
    /// </summary>
    private static Wave Fanfare() =>
        Wave.Once(2.6)
            .Play(Trumpet, 0.12, "G4 G4 G4 C5 - - E5 - C5 E5 G5 - - - - - -")
            .Play(Trumpet, 0.12, ".  .  .  E4 - - G4 - .  .  E5 - - - - - -", 0.5)
            .Play(Bass, 0.12, ".  .  .  C3 - - G2 - .  .  C3 - - - - - -", 0.6)
            .Play(Bell, 0.07, "C6 E6 G6 A6 C7", 0.35, 1.2)
            .InRoom();

    /// <summary>A contented hum with closed lips: a short "mm", then a long one that arches over.</summary>
    private static Wave Yum(double low, double high)
    {
        static Wave Mm(double seconds, Curve hz) =>
            Wave.Once(seconds).Tone(hz, 1, 0.35, 0.12, 0.08, 0.03).Faded(0.05, seconds / 2);
        // Rises in 0.16 s, rests on the high pitch until 0.22 s, then sinks for 0.4 s. Subtracting
        // 0.22 restarts the second glide's clock, so the pitch doesn't jump where they meet.
        double Arch(double t) => t < 0.22 ? Glide(low, high, 0.16)(t) : Glide(high, low, 0.4)(t - 0.22);
        return Wave.Once(1.2)
            .Add(Mm(0.24, Glide(0.9 * low, low, 0.1)), 0.8)
            .Add(Mm(0.7, t => Arch(t) * Sway(1, 0.012, 6)(t)), 1, 0.28)
            .Add(Bell(4 * low, 0), 0.25, 0.7)
            .InRoom(0.15);
    }
}
