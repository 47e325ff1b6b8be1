namespace BeanToBite.SoundMaker;

/// <summary>A named sound and how loud it is in the game.</summary>
/// <param name="Name">The file's name without its extension.</param>
/// <param name="Sound">The sound at any level.</param>
/// <param name="Level">The share of the usual loudness that it gets.</param>
internal sealed record Recipe(string Name, Wave Sound, double Level = 1)
{
    // In LUFS, as Loudness measures them, and set by measuring whole play-throughs: the music is a steady bed some 6 dB
    // under what the child does, the loops of machines, water and pouring stand a little above it, and the taps, plops and
    // cheers rise clearly above both. The game's master level lifts the whole to what players expect, and its
    // limiter takes the peaks where sounds meet, so a clip only keeps its own peak clear of full scale, with room for others.
    private const double MusicLoudness = -29.5;
    private const double LoopLoudness = -27;
    private const double OneShotLoudness = -23;
    private const double Peak = 0.25;

    /// <summary>Takes off rumble and sharpness, smooths the ends, and sets the level.</summary>
    public Wave Finish()
    {
        var clip = Sound.Above(45).Below(7000);
        clip = clip.Loops ? clip.StartingQuietly() : clip.Faded(0.002, Math.Min(0.2, clip.Seconds / 4));

        var loudness = Name == "music" ? MusicLoudness : clip.Loops ? LoopLoudness : OneShotLoudness;
        return clip.Times(Level * Math.Min(Peak / clip.Peak, Math.Pow(10, (loudness - clip.Loudness()) / 20)));
    }
}
