namespace BeanToBite.Playtest;

/// <summary>
/// The highest level that a stereo signal reaches between its samples as well as on them, found by reading it four times as
/// finely: three more points between each two samples, each interpolated by a short windowed sinc.
/// </summary>
public sealed class TruePeak
{
    /// <summary>Samples on each side of the point interpolated.</summary>
    const int Reach = 8;

    const int Finer = 4;

    /// <summary>The weights of the samples around a point, for each point between two samples.</summary>
    static readonly float[][] Phases = [.. Enumerable.Range(1, Finer - 1).Select(Weights)];

    /// <summary>No interpolated point can exceed the loudest sample around it by more than this.</summary>
    static readonly float MostGain = Phases.Max(phase => phase.Sum(Math.Abs));

    /// <summary>The last samples of the signal before the next stretch, which the first points of the next one need.</summary>
    Vector2[] signal = new Vector2[2 * Reach - 1];

    int carried;

    /// <summary>The peak, linear, as far as it is known. Points are only interpolated where they might reach <see cref="Threshold"/>.</summary>
    public float Peak { get; private set; }

    /// <summary>Below this, a stretch's points between samples are not worked out.</summary>
    public float Threshold { get; init; }

    public double Decibels => 20 * Math.Log10(Peak);

    public static float Linear(double decibels) => (float)Math.Pow(10, decibels / 20);

    public void Add(ReadOnlySpan<Vector2> frames)
    {
        if (signal.Length < carried + frames.Length)
            Array.Resize(ref signal, carried + frames.Length);
        frames.CopyTo(signal.AsSpan(carried));
        var length = carried + frames.Length;
        var loudest = 0f;
        foreach (var frame in signal.AsSpan(0, length))
            loudest = Math.Max(loudest, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        foreach (var frame in frames)
            Peak = Math.Max(Peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        // Also NaN, which must be seen.
        if (!(loudest * MostGain < Math.Max(Threshold, Peak)))
            Interpolate(length);
        carried = Math.Min(length, 2 * Reach - 1);
        signal.AsSpan(length - carried, carried).CopyTo(signal);
    }

    /// <summary>The points between sample n and n + 1, for each n that has its whole reach on both sides.</summary>
    void Interpolate(int length)
    {
        for (var n = Reach - 1; n + Reach < length; n++)
        {
            foreach (var weights in Phases)
            {
                var point = Vector2.Zero;
                for (var k = 0; k < weights.Length; k++)
                    point += signal[n - Reach + 1 + k] * weights[k];
                var level = Math.Max(Math.Abs(point.X), Math.Abs(point.Y));
                Peak = float.IsNaN(level) ? float.NaN : Math.Max(Peak, level);
            }
        }
    }

    /// <summary>Hann-windowed sinc weights for the point a quarter, a half or three quarters of the way to the next sample.</summary>
    static float[] Weights(int phase)
    {
        var offset = (double)phase / Finer;
        return [.. Enumerable.Range(-Reach + 1, 2 * Reach).Select(k =>
        {
            var t = offset - k;
            var sinc = Math.Sin(Math.PI * t) / (Math.PI * t);
            return (float)(sinc * 0.5 * (1 + Math.Cos(Math.PI * t / Reach)));
        })];
    }
}
