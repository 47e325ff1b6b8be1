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

    /// <summary>On the default device, if there is one.</summary>
    public Speakers()
        : this(OpenDevice())
    {
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Into a stream of two channels at the mixer's rate, for whoever takes from it: the device, or a test.</summary>
    internal Speakers(SDL_AudioStream* stream)
    {
        handle = new(this);
        this.stream = stream;
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<Speakers>.ToIntPtr(handle));
    }

    internal static SDL_AudioSpec Format => new() { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };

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

    /// <summary>Paused, so that the device takes nothing before the stream knows whom to ask; null without a device.</summary>
    static SDL_AudioStream* OpenDevice()
    {
        HushSoundLibrary();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        SDL_AudioSpec format = Format;
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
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
