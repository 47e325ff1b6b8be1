namespace BeanToBite.SoundMaker;

/// <summary>A named sound and how loud it is in the game.</summary>
/// <param name="Name">The file's name without its extension.</param>
/// <param name="Sound">The sound at any level.</param>
/// <param name="Level">The share of the usual loudness that it gets.</param>
internal sealed record Recipe(string Name, Wave Sound, double Level = 1)
{
    // The game simply adds up what is playing. The music, two loops and three one-shots stay below 1 at these peaks.
    private const double MusicPeak = 0.09;
    private const double LoopPeak = 0.135;
    private const double OneShotPeak = 0.21;

    private const double LoopLoudness = 0.042;
    private const double OneShotLoudness = 0.065;

    /// <summary>Takes off rumble and sharpness, smooths the ends, and sets the level.</summary>
    public Wave Finish()
    {
        var clip = Sound.Above(45).Below(7000);
        clip = clip.Loops ? clip.StartingQuietly() : clip.Faded(0.002, Math.Min(0.2, clip.Seconds / 4));

        var (peak, loudness) = Name == "music" ? (MusicPeak, LoopLoudness)
            : clip.Loops ? (LoopPeak, LoopLoudness)
            : (OneShotPeak, OneShotLoudness);
        return clip.Times(Level * Math.Min(peak / clip.Peak, loudness / clip.Loudness()));
    }
}
