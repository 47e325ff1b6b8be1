namespace BeanToBite.SoundMaker;

/// <summary>
/// A stretch of sound; every operation gives a new one. A looping wave is a ring: whatever is added, filtered or
/// echoed past its end comes round to its start, so it never has a seam.
/// </summary>
internal sealed class Wave(double[] samples, bool loops)
{
    public const int Rate = 22050;

    public double[] Samples => samples;

    public bool Loops => loops;

    public double Seconds => (double)samples.Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    /// <summary>Silence to build a one-shot on.</summary>
    public static Wave Once(double seconds) => new(new double[Count(seconds)], false);

    /// <summary>Silence to build a loop on.</summary>
    public static Wave Loop(double seconds) => new(new double[Count(seconds)], true);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// How loud its loudest 0.4 s is to a loudness meter, in LUFS, with the clip on both speakers as the game plays it: the
    /// meter's weighting lifts the treble a little and leaves out the deep bass, which the ear hears less of.
    /// </summary>
    public double Loudness()
    {
        var window = Count(0.4);
        var heard = Weighted(Weighted(samples, Shelf()), Rumble());
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            energy += (heard[i] * heard[i]) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        const double BothSpeakers = 2;
        return -0.691 + (10 * Math.Log10(BothSpeakers * Math.Max(most, 1e-12) / window));
    }

    /// <summary>The meter's treble lift: 4 dB above about 1.7 kHz.</summary>
    private static double[] Shelf()
    {
        var (gain, w, q) = (Math.Pow(10, 3.99984 / 40), Math.Tau * 1681.97 / Rate, 0.70718);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var root = 2 * Math.Sqrt(gain) * alpha;
        return [gain * (gain + 1 + ((gain - 1) * cos) + root), -2 * gain * (gain - 1 + ((gain + 1) * cos)),
            gain * (gain + 1 + ((gain - 1) * cos) - root), gain + 1 - ((gain - 1) * cos) + root,
            2 * (gain - 1 - ((gain + 1) * cos)), gain + 1 - ((gain - 1) * cos) - root];
    }

    /// <summary>The meter's cut below about 38 Hz.</summary>
    private static double[] Rumble()
    {
        var (w, q) = (Math.Tau * 38.1355 / Rate, 0.50033);
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        return [(1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha];
    }

    /// <summary>A two-pole filter given as b0, b1, b2, a0, a1, a2.</summary>
    private static double[] Weighted(double[] input, double[] c)
    {
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var y = ((c[0] * input[i]) + (c[1] * x1) + (c[2] * x2) - (c[4] * y1) - (c[5] * y2)) / c[3];
            (x2, x1, y2, y1) = (x1, input[i], y1, y);
            output[i] = y;
        }

        return output;
    }

    /// <summary>Replaces each sample, in order, by a function of it and its time.</summary>
    public Wave Map(Func<double, double, double> change) =>
        new([.. samples.Select((sample, i) => change(sample, (double)i / Rate))], loops);

    public Wave Times(double gain) => Times(_ => gain);

    public Wave Times(Curve gain) => Map((sample, t) => sample * gain(t));

    /// <summary>Scaled to a peak of 1, so that the gains in a recipe can be compared.</summary>
    public Wave Full() => Times(1 / Peak);

    public Wave Faded(double rise, double fall) => Times(t => Ease(t / rise) * Ease((Seconds - t) / fall));

    /// <summary>Turns a loop back a little to where it is nearest to silence, so that it starts without a click.</summary>
    public Wave StartingQuietly()
    {
        var reach = Count(0.03);
        var start = Enumerable.Range(samples.Length - reach, reach).MinBy(i => Math.Abs(samples[i - 1]) + Math.Abs(samples[i]));
        return new([.. samples[start..], .. samples[..start]], loops);
    }

    /// <summary>Rounds off the tallest peaks, which lets a spiky sound be louder under the same ceiling.</summary>
    public Wave Rounded(double drive = 2) => Full().Map((sample, _) => Math.Tanh(sample * drive));

    public Wave Add(Wave sound, double gain = 1, double at = 0) => Add([(sound, gain, at)]);

    public Wave Add(IEnumerable<(Wave Sound, double Gain, double At)> parts)
    {
        var sum = (double[])samples.Clone();
        foreach (var (sound, gain, at) in parts)
        {
            var start = Count(at);
            var length = loops ? sound.Samples.Length : Math.Min(sound.Samples.Length, sum.Length - start);
            for (var i = 0; i < length; i++)
            {
                sum[(start + i) % sum.Length] += sound.Samples[i] * gain;
            }
        }

        return new(sum, loops);
    }

    /// <summary>Adds a sound on every beat from start to end; it is made from the beat's number.</summary>
    public Wave Every(double beat, Func<int, Wave> sound, double gain = 1, double from = 0) =>
        Add(Enumerable.Range(0, (int)Math.Round(Seconds / beat)).Select(i => (sound(i), gain, from + (i * beat))));

    /// <summary>Adds sounds at uneven times and strengths, one in each equal slot so that there are no clumps or holes.</summary>
    public Wave Scatter(int count, Func<Random, Wave> sound, double gain = 1)
    {
        var dice = new Random(count);
        return Add(Enumerable.Range(0, count)
            .Select(i => (sound(dice), gain * dice.Between(0.45, 1), (i + dice.Between(0, 0.85)) * Seconds / count)));
    }

    /// <summary>A one-shot that plays this loop for a while, swelling up and dying away.</summary>
    public Wave Lasting(double seconds, double rise, double fall) =>
        Once(seconds).Map((_, t) => samples[Count(t) % samples.Length]).Faded(rise, fall);
}
