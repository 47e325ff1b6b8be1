using SDL;

namespace BeanToBite.Desktop;

/// <summary>A clip's samples at its own rate, mono or with left and right in turn.</summary>
public sealed record Recording(short[] Samples, int Channels, int Rate)
{
    public int Frames => Samples.Length / Channels;

    /// <exception cref="ContentException">The file is not a WAV file that can be played. The check at start names every
    /// such file that it can find; this is for one broken while the game runs.</exception>
    public static unsafe Recording Read(Clip clip)
    {
        SDL_AudioSpec stored;
        byte* bytes = null, converted = null;
        uint length;
        int convertedLength;
        try
        {
            if (SDL_LoadWAV(clip.Path, &stored, &bytes, &length))
            {
                var wanted = stored with { format = SDL_AUDIO_S16, channels = Math.Min(stored.channels, 2) };
                if (SDL_ConvertAudioSamples(&stored, bytes, (int)length, &wanted, &converted, &convertedLength))
                {
                    return new(new Span<short>(converted, convertedLength / sizeof(short)).ToArray(), wanted.channels, wanted.freq);
                }
            }

            // The sound library's words would name the path in full, and speak of its own arguments.
            throw new ContentException($"sounds/{clip.Name}.wav: the sound cannot be played");
        }
        finally
        {
            SDL_free(bytes);
            SDL_free(converted);
        }
    }
}
