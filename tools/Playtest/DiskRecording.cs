using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeanToBite.Desktop;
using SDL;
using static SDL.SDL3;

namespace BeanToBite.Playtest;

/// <summary>
/// Plays what the game asks of the speakers through the real mixer and master level into SDL's disk audio driver, which writes the device's
/// samples to a file. The driver is let run as fast as it can, and the game and the device take turns: each step's requests
/// reach the mixer exactly where its sixtieth of a second begins, as they would at the window's pace.
/// </summary>
sealed unsafe class DiskRecording : IDisposable
{
    public const int FramesPerStep = Mixer.Rate / Steps.PerSecond;

    /// <summary>The file holds 32-bit float frames, left then right.</summary>
    public const int BytesPerFrame = 2 * sizeof(float);

    readonly Dictionary<Clip, Recording> recordings = [];
    readonly object turn = new();
    readonly SDL_AudioStream* stream;
    GCHandle<DiskRecording> handle;
    Mixer mixer;
    MasterLevel master = new();
    int owed;
    bool closing;

    public DiskRecording(string file)
    {
        mixer = new(RecordingOf);
        handle = new(this);
        // The driver greets every start with a warning that it writes to disk, which is the whole point here.
        SDL_SetLogPriority((int)SDL_LogCategory.SDL_LOG_CATEGORY_AUDIO, SDL_LogPriority.SDL_LOG_PRIORITY_COUNT);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DISK_TIMESCALE, "0", SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            throw new PlaytestFailure($"the disk audio driver would not start: {SDL_GetError()}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<DiskRecording>.ToIntPtr(handle));
        SDL_AudioSpec device;
        int bufferFrames;
        if (stream is null || !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &bufferFrames))
            throw new PlaytestFailure($"the disk audio device would not open: {SDL_GetError()}");
        if (device.format != format.format || device.channels != format.channels || device.freq != format.freq)
            throw new PlaytestFailure($"the disk audio device wants {device.freq} Hz, {device.channels} channels, format {device.format}");
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Which clips are let through, for measuring one part of the sound alone.</summary>
    public Func<Clip, bool> Heard { get; init; } = _ => true;

    /// <summary>Frames that the device has been given so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Silences whatever an earlier world left playing, as a new start of the game would.</summary>
    public void StartAfresh()
    {
        lock (turn)
            (mixer, master) = (new(RecordingOf), new());
    }

    /// <summary>Hands one step's requests to the mixer, and waits until the device has taken that step's sound.</summary>
    public void Hear(World world)
    {
        foreach (var request in world.Audio.Requests)
        {
            if (request.Clip is not { } clip || Heard(clip))
                mixer.Apply(request);
        }

        lock (turn)
        {
            owed = FramesPerStep;
            Monitor.PulseAll(turn);
            while (owed > 0)
                Monitor.Wait(turn);
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            closing = true;
            Monitor.PulseAll(turn);
        }

        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<DiskRecording>.FromIntPtr(self).Target.Fill(stream, bytesWanted / BytesPerFrame);

    void Fill(SDL_AudioStream* stream, int wanted)
    {
        const int Chunk = 256;
        var frames = stackalloc Vector2[Chunk];
        while (wanted > 0)
        {
            int count;
            (Mixer Mixer, MasterLevel Master) mixing;
            lock (turn)
            {
                while (owed == 0 && !closing)
                    Monitor.Wait(turn);
                count = Math.Min(Chunk, closing ? wanted : Math.Min(wanted, owed));
                mixing = (mixer, master);
            }

            var span = new Span<Vector2>(frames, count);
            if (closing)
                span.Clear();
            else
            {
                mixing.Mixer.Mix(span);
                mixing.Master.Apply(span);
            }

            SDL_PutAudioStreamData(stream, (nint)frames, count * BytesPerFrame);
            wanted -= count;
            lock (turn)
            {
                if (closing)
                    continue;
                owed -= count;
                Frames += count;
                if (owed == 0)
                    Monitor.PulseAll(turn);
            }
        }
    }

    Recording RecordingOf(Clip clip) =>
        recordings.TryGetValue(clip, out var recording) ? recording : recordings[clip] = Recording.Read(clip);
}
