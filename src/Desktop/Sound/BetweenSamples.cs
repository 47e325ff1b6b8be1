namespace BeanToBite.Desktop;

/// <summary>
/// How a wave runs between its samples: each point between two is a sum of the samples around it, weighted by a sinc that a
/// Hann window brings to nothing at the edge of its reach. Reading a sound this finely shows the crests that fall between
/// samples, which a player's converter makes of them.
/// </summary>
public static class BetweenSamples
{
    /// <summary>
    /// For each of the <paramref name="finer"/> - 1 points that divide the way from one sample to the next, the weights of the
    /// <paramref name="reach"/> samples on each side: weight k goes with the sample k - reach + 1 places from the first of the two.
    /// </summary>
    public static float[][] Weights(int reach, int finer) =>
        [.. Enumerable.Range(1, finer - 1).Select(phase => Weights(reach, (double)phase / finer))];

    /// <summary>No point between samples can exceed the loudest sample in its reach by more than this.</summary>
    public static float MostGain(float[][] weights) => weights.Max(phase => phase.Sum(Math.Abs));

    static float[] Weights(int reach, double offset) =>
        [.. Enumerable.Range(-reach + 1, 2 * reach).Select(k =>
        {
            var t = offset - k;
            var sinc = Math.Sin(Math.PI * t) / (Math.PI * t);
            return (float)(sinc * 0.5 * (1 + Math.Cos(Math.PI * t / reach)));
        })];
}
