namespace BeanToBite.Desktop;

/// <summary>A clip's samples at its own rate, mono or with left and right in turn.</summary>
public sealed record Recording(short[] Samples, int Channels, int Rate)
{
    public int Frames => Samples.Length / Channels;

    /// <summary>Read with the same reader as the check at start, so that a sound which passed it plays.</summary>
    /// <exception cref="ContentException">The file is not a sound that can be played. The check at start names every such
    /// file that it can find; this is for one broken while the game runs.</exception>
    public static Recording Read(Clip clip)
    {
        var (samples, channels, rate) = WavFile.ReadSamples(clip);
        return new(samples, channels, rate);
    }
}
