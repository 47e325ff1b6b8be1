namespace BeanToBite.SoundMaker;

/// <summary>Sounds one note. Struck instruments ring for as long as they like, however long the note is held.</summary>
internal delegate Wave Instrument(double hz, double held);

internal static class Instruments
{
    /// <summary>Overtones above this are left out: they are shrill, and soon fold back as false notes.</summary>
    private const double HighestOvertone = 8000;

    /// <summary>A wooden bar, with overtones near 4 and 10 times its pitch that die at once, and the mallet's thump.</summary>
    public static Wave Marimba(double hz, double held)
    {
        var ring = 0.19 * Math.Sqrt(523 / hz);
        return Struck(hz, (1, 1, ring), (3.98, 0.3, ring / 4), (9.9, 0.08, ring / 12)).Add(Burst(900, 0.005), 0.2);
    }

    /// <summary>A small metal bar. Its two nearly equal pitches beat, which makes it shimmer.</summary>
    public static Wave Bell(double hz, double held) =>
        Struck(hz, (1, 0.8, 0.27), (1.003, 0.2, 0.33), (2.76, 0.17, 0.09), (5.4, 0.06, 0.035));

    /// <summary>A soft string, plucked with a fingertip near one end.</summary>
    public static Wave Pluck(double hz, double held) =>
        Struck(hz, [.. Enumerable.Range(1, 9)
            .Select(n => ((double)n, Sine(n * 0.1) / Math.Pow(n, 1.5), 0.2 / Math.Pow(n, 0.7)))]);

    /// <summary>Has enough overtones to be heard on a small speaker.</summary>
    public static Wave Bass(double hz, double held) =>
        Wave.Once(held + 0.06)
            .Add(Struck(hz, (1, 0.8, 0.4), (2, 0.5, 0.25), (3, 0.25, 0.15), (4, 0.12, 0.09), (5, 0.05, 0.06)))
            .Faded(0.008, 0.09);

    /// <summary>A clay whistle whose long notes begin to waver.</summary>
    public static Wave Flute(double hz, double held) =>
        Wave.Once(held + 0.04).Tone(t => hz * (1 + (0.006 * Ease(t / 0.4) * Sine(5.2 * t))), 1, 0.14, 0.07)
            .Times(Decay(1.6)).Faded(0.035, 0.08);

    /// <summary>A toy trumpet that slides up into each note.</summary>
    public static Wave Trumpet(double hz, double held) =>
        Wave.Once(held).Tone(Glide(hz * 0.96, hz, 0.04), 1, 0.7, 0.5, 0.28, 0.14, 0.07, 0.03)
            .Full().Times(Decay(1.2)).Faded(0.02, held / 3);

    /// <summary>Something hit. Each mode has a multiple of the pitch, a strength and a time of decay.</summary>
    public static Wave Struck(double hz, params (double Ratio, double Gain, double Ring)[] modes)
    {
        var heard = modes.Where(mode => hz * mode.Ratio < HighestOvertone).ToArray();
        var ring = heard.Max(mode => mode.Ring);
        return Wave.Once(6 * ring)
            .Map((_, t) => heard.Sum(mode => mode.Gain * Math.Exp(-t / mode.Ring) * Sine(hz * mode.Ratio * t)))
            .Faded(0.002, ring);
    }

    /// <summary>Fills the wave with a pitch that may slide, made of harmonics of the given strengths.</summary>
    public static Wave Tone(this Wave wave, Curve hz, params double[] harmonics)
    {
        // A loop is tuned by a hair so that it holds a whole number of cycles.
        var cycles = wave.Map((_, t) => hz(t) / Wave.Rate).Samples.Sum();
        var tuning = wave.Loops ? Math.Round(cycles) / cycles : 1;
        double phase = 0;
        return wave.Map((_, t) =>
        {
            phase += hz(t) * tuning / Wave.Rate;

            // Harmonics that all start together pile up into a spike; staggered, they are as loud with a lower peak.
            return harmonics.Select((gain, n) => gain * Sine(((n + 1) * phase) + (0.09 * n * n))).Sum();
        });
    }
}
