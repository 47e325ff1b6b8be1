using BeanToBite.Desktop;

namespace BeanToBite.Playtest;

/// <summary>
/// The highest level that a stereo signal reaches between its samples as well as on them, found by reading it four times as
/// finely: three more points between each two samples, each interpolated by a short windowed sinc. It shares only the weights
/// with the master level's own judgement, which its tests hold to tones whose crests are known, so that it can find that
/// judgement's faults.
/// </summary>
public sealed class TruePeak
{
    /// <summary>Samples on each side of the point interpolated.</summary>
    const int Reach = 16;

    const int Finer = 4;

    /// <summary>What the points at the start of a stretch need of the stretch before.</summary>
    const int Carried = 2 * Reach - 1;

    /// <summary>The weights of the samples around a point, for each point between two samples.</summary>
    static readonly float[][] Phases = BetweenSamples.Weights(Reach, Finer);

    /// <summary>No interpolated point can exceed the loudest sample around it by more than this.</summary>
    static readonly float MostGain = BetweenSamples.MostGain(Phases);

    /// <summary>Each channel apart, so that many points are worked out at once; the stretch before comes first.</summary>
    readonly float[][] channels = [new float[Carried], new float[Carried]];

    /// <summary>The peak, linear, as far as it is known. Points are only interpolated where they might reach <see cref="Threshold"/>.</summary>
    public float Peak { get; private set; }

    /// <summary>Below this, a stretch's points between samples are not worked out.</summary>
    public float Threshold { get; init; }

    public double Decibels => 20 * Math.Log10(Peak);

    public static float Linear(double decibels) => (float)Math.Pow(10, decibels / 20);

    public void Add(ReadOnlySpan<Vector2> frames)
    {
        var length = Carried + frames.Length;
        if (channels[0].Length != length)
        {
            for (var c = 0; c < 2; c++)
                Array.Resize(ref channels[c], length);
        }

        var loudest = 0f;
        for (var i = 0; i < frames.Length; i++)
        {
            (channels[0][Carried + i], channels[1][Carried + i]) = (frames[i].X, frames[i].Y);
            Peak = Math.Max(Peak, Math.Max(Math.Abs(frames[i].X), Math.Abs(frames[i].Y)));
        }

        foreach (var channel in channels)
        {
            foreach (var sample in channel)
                loudest = Math.Max(loudest, Math.Abs(sample));
        }

        if (float.IsNaN(loudest))
            Peak = float.NaN;
        else if (loudest * MostGain >= Math.Max(Threshold, Peak))
        {
            foreach (var channel in channels)
                Interpolate(channel, frames.Length);
        }

        foreach (var channel in channels)
            channel.AsSpan(frames.Length, Carried).CopyTo(channel);
    }

    /// <summary>
    /// The points between sample n and n + 1 for each n that has its whole reach on both sides, many at once; a run of them
    /// whose samples are all too quiet to reach the threshold, or the peak so far, is passed over.
    /// </summary>
    void Interpolate(float[] signal, int count)
    {
        var width = Vector<float>.Count;
        var whole = count - count % width;
        Span<float> loudestOfRun = stackalloc float[signal.Length / width + 1];
        for (var run = 0; run * width < signal.Length; run++)
        {
            var loudest = 0f;
            for (var i = run * width; i < Math.Min(signal.Length, (run + 1) * width); i++)
                loudest = Math.Max(loudest, Math.Abs(signal[i]));
            loudestOfRun[run] = loudest;
        }

        var peaks = Vector<float>.Zero;
        for (var n = 0; n < whole; n += width)
        {
            // The points from n on reach the samples up to n + width - 1 + 2 * Reach - 1.
            var near = 0f;
            for (var run = n / width; run <= (n + width + Carried - 1) / width && run < loudestOfRun.Length; run++)
                near = Math.Max(near, loudestOfRun[run]);
            if (near * MostGain < Math.Max(Threshold, Peak))
                continue;
            foreach (var weights in Phases)
            {
                var sum = Vector<float>.Zero;
                for (var k = 0; k < weights.Length; k++)
                    sum += new Vector<float>(weights[k]) * new Vector<float>(signal, n + k);
                peaks = Vector.Max(peaks, Vector.Abs(sum));
            }
        }

        foreach (var weights in Phases)
        {
            for (var n = whole; n < count; n++)
            {
                var sum = 0f;
                for (var k = 0; k < weights.Length; k++)
                    sum += weights[k] * signal[n + k];
                Peak = Math.Max(Peak, Math.Abs(sum));
            }
        }

        for (var lane = 0; lane < width; lane++)
            Peak = Math.Max(Peak, peaks[lane]);
    }
}
