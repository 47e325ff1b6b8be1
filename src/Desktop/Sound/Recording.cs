using SDL;

namespace BeanToBite.Desktop;

/// <summary>A clip's samples at its own rate, mono or with left and right in turn.</summary>
public sealed record Recording(short[] Samples, int Channels, int Rate)
{
    public int Frames => Samples.Length / Channels;

    /// <exception cref="ContentException">The file is not a WAV file that can be played.</exception>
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

            throw new ContentException($"{clip.Path}: cannot be played: {SDL_GetError()}");
        }
        finally
        {
            SDL_free(bytes);
            SDL_free(converted);
        }
    }
}
