using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeanToBite.Desktop;
using SDL;
using static SDL.SDL3;

namespace BeanToBite.Playtest;

/// <summary>
/// Plays what the game asks of the speakers through the speakers' own sound chain into SDL's disk audio driver, which writes
/// the device's samples to a file. The driver is let run as fast as it can, and the game and the device take turns: each
/// step's requests reach the chain exactly where its sixtieth of a second begins, as they would at the window's pace.
/// </summary>
public sealed unsafe class DiskRecording : IDisposable
{
    public const int FramesPerStep = Mixer.Rate / Steps.PerSecond;

    /// <summary>The file holds 32-bit float frames, left then right.</summary>
    public const int BytesPerFrame = 2 * sizeof(float);

    /// <summary>The driver takes a step's sound in well under a millisecond; this long without it, it has stopped.</summary>
    static readonly TimeSpan UsualPatience = TimeSpan.FromSeconds(5);

    readonly Turns turns;
    readonly string file;
    readonly SoundChain.Listener listener;
    readonly SDL_AudioStream* stream;
    GCHandle<DiskRecording> handle;
    SoundChain chain = new();

    /// <summary>Silent frames given before the first sound.</summary>
    long quiet;

    bool heard;

    /// <param name="patience">How long the device may take nothing before it counts as stopped.</param>
    public DiskRecording(string file, TimeSpan? patience = null)
    {
        turns = new(patience ?? UsualPatience);
        this.file = file;
        listener = Listen;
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
    public long Frames => turns.Taken;

    /// <summary>
    /// The frame of the file at which the play begins, known once the recording is closed. Between its opening and its start
    /// the device may write silence of its own, the more the busier the machine; the first sound lies that much further in.
    /// </summary>
    public long Start { get; private set; }

    /// <summary>Silences whatever an earlier world left playing, as a new start of the game would.</summary>
    /// <remarks>Between steps the device waits for the next one, so the chain can be changed under it.</remarks>
    public void StartAfresh() => chain = new();

    /// <summary>Hands one step's requests to the chain, and waits until the device has taken that step's sound.</summary>
    /// <exception cref="PlaytestFailure">The device has stopped taking sound.</exception>
    public void Hear(ReadOnlySpan<SoundRequest> requests)
    {
        foreach (var request in requests)
        {
            if (request.Clip is not { } clip || Heard(clip))
                chain.Apply(request);
        }

        turns.Owe(FramesPerStep);
    }

    public void Dispose()
    {
        turns.Close();
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        handle.Dispose();
        Start = heard ? FirstSound() - quiet : 0;
    }

    /// <summary>On the device's thread.</summary>
    void Listen(ReadOnlySpan<Vector2> frames)
    {
        if (!heard)
        {
            var silent = frames.IndexOfAnyExcept(Vector2.Zero);
            heard = silent >= 0;
            quiet += heard ? silent : frames.Length;
        }
    }

    long FirstSound()
    {
        using var source = File.OpenRead(file);
        var buffer = new byte[1 << 16];
        for (long at = 0; source.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) is var read and > 0; at += read / BytesPerFrame)
        {
            var silent = MemoryMarshal.Cast<byte, Vector2>(buffer.AsSpan(0, read)).IndexOfAnyExcept(Vector2.Zero);
            if (silent >= 0)
                return at + silent;
        }

        throw new PlaytestFailure($"the recording {file} holds none of the sound that the device was given");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<DiskRecording>.FromIntPtr(self).Target.Fill(stream, bytesWanted / BytesPerFrame);

    /// <summary>Once the recording is closed the device is given nothing, and plays silence.</summary>
    void Fill(SDL_AudioStream* stream, int wanted)
    {
        for (int count; wanted > 0 && (count = turns.Next(wanted)) > 0; wanted -= count)
        {
            chain.Feed(stream, count, listener);
            turns.Took(count);
        }
    }
}
