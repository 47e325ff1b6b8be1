namespace BeanToBite.SoundMaker;

/// <summary>The small sounds that effects are put together from, each with a peak near 1.</summary>
internal static class Noises
{
    /// <summary>Fills the wave with white noise; the same seed always gives the same noise.</summary>
    public static Wave Noise(this Wave wave, int seed = 1)
    {
        var dice = new Random(seed);
        return wave.Map((_, _) => dice.Between(-1, 1));
    }

    /// <summary>Adds a steady band of noise.</summary>
    public static Wave Rush(this Wave wave, Curve hz, double narrow, double gain = 1) =>
        wave.Add(wave.Noise((int)hz(0)).Around(hz, narrow), gain);

    /// <summary>Adds a round motor hum that throbs so many times a second.</summary>
    public static Wave Hum(this Wave wave, Curve hz, double throb, double gain = 1) =>
        wave.Add(wave.Tone(hz, 0.7, 1, 0.75, 0.5, 0.22, 0.2, 0.06, 0.07).Times(Sway(1, 0.25, throb)).Full(), gain);

    /// <summary>A pinch of noise that dies away.</summary>
    public static Wave Burst(double hz, double ring) =>
        Wave.Once(6 * ring).Rush(_ => hz, 1.2).Times(Decay(ring)).Faded(0.001, ring).Full();

    /// <summary>Noise that swells and sinks while it slides from one pitch to another.</summary>
    public static Wave Swish(double from, double to, double seconds, double narrow = 1.5) =>
        Wave.Once(seconds).Rush(Glide(from, to, seconds), narrow).Faded(0.4 * seconds, 0.6 * seconds).Full();

    /// <summary>A wood block.</summary>
    public static Wave Knock(double hz, double ring = 0.02) =>
        Struck(hz, (1, 1, ring), (1.58, 0.35, ring / 2), (2.57, 0.25, ring / 3)).Add(Burst(2 * hz, 0.003), 0.25).Full();

    /// <summary>A soft, heavy landing.</summary>
    public static Wave Thump(double hz, double ring = 0.05) =>
        Wave.Once(6 * ring).Tone(Glide(1.9 * hz, hz, ring), 1, 0.4, 0.15).Times(Decay(ring)).Faded(0.003, ring).Full();

    /// <summary>A bubble rises in pitch as it reaches the surface.</summary>
    public static Wave Bubble(double hz, double ring = 0.025) =>
        Wave.Once(5 * ring).Tone(t => hz * (1 + (0.33 * t / ring)), 1, 0.08).Times(Decay(ring)).Faded(0.004, ring).Full();

    /// <summary>Something brittle giving way: a quick run of tiny cracks that fade.</summary>
    public static Wave Crackle(double hz, double seconds) =>
        Wave.Once(seconds).Scatter((int)(seconds * 90), dice => Burst(hz * dice.Between(0.6, 1.5), 0.004))
            .Times(Decay(seconds / 2)).Faded(0.001, seconds / 3).Rounded();
}
