namespace BeanToBite.SoundMaker;

/// <summary>A named sound and how loud it is in the game.</summary>
/// <param name="Name">The file's name without its extension.</param>
/// <param name="Sound">The sound at any level.</param>
/// <param name="Level">The share of the usual loudness that it gets.</param>
internal sealed record Recipe(string Name, Wave Sound, double Level = 1)
{
    // Set by measuring the game's play with a loudness meter: the music is a bed under everything, the machines' loops
    // sit on it, and taps, pours and cheers rise clearly above. The mixer's master level brings the whole to what players
    // expect, and its limiter catches the moments when many sounds meet, so a clip only keeps clear of full scale itself.
    private const double MusicLoudness = -25;
    private const double LoopLoudness = -28.5;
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
