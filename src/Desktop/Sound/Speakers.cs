using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace BeanToBite.Desktop;

/// <summary>Plays the sound chain on the audio device. Without a device it does nothing, and the game plays silently.</summary>
sealed unsafe class Speakers : IDisposable
{
    readonly SoundChain chain = new();
    readonly SDL_AudioStream* stream;
    GCHandle<Speakers> handle;

    public Speakers()
    {
        handle = new(this);
        HushSoundLibrary();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(handle));
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void SetResting(bool resting) => chain.Resting = resting;

    public void Apply(in SoundRequest request)
    {
        if (stream is not null)
        {
            chain.Apply(request);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    /// <summary>Finding no sound card, the Linux sound library fills standard error with complaints unless it is given a listener.</summary>
    static void HushSoundLibrary()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setListener))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setListener)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint speakers, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<Speakers>.FromIntPtr(speakers).Target.chain.Feed(stream, bytesWanted / sizeof(Vector2));
}
