using System.Runtime.InteropServices;
using BeanToBite.Desktop;
using SDL;
using static SDL.SDL3;

namespace BeanToBite.Tests.Desktop;

/// <summary>The loudness recording and the speakers play through one chain, and the recording cannot hang on its device.</summary>
public class SoundChainTests
{
    const int Steps = 120;

    /// <summary>Sounds that meet, so that the limiter works too, and every kind of request, each at the start of a step.</summary>
    static readonly Dictionary<int, SoundRequest[]> Script = new()
    {
        [0] = [Play(1, "music", 0.8f, loop: true), Play(2, "motor-loop", 1, loop: true)],
        [10] = [Play(3, "fanfare", 1), Play(4, "cheer-1", 1)],
        [40] = [new(SoundAction.PauseAll)],
        [50] = [Play(5, "door", 0.6f), new(SoundAction.ResumeAll)],
        [70] = [new(SoundAction.Stop, 2), Play(6, "stamp", 1)],
    };

    /// <summary>The speakers are asked for each step's frames just after its requests, as the recording's device is; no device
    /// thread, no clock.</summary>
    [Fact]
    public unsafe void TheSpeakersGiveTheDeviceExactlyWhatTheRecordingHoldsForTheSameRequests()
    {
        const int Frames = Steps * DiskRecording.FramesPerStep, StepBytes = DiskRecording.FramesPerStep * DiskRecording.BytesPerFrame;
        var recorded = Record();
        var format = Speakers.Format;
        var stream = SDL_CreateAudioStream(&format, &format);
        Assert.True(stream is not null, SDL_GetError());
        var given = new Vector2[Frames];
        using (var speakers = new Speakers(stream))
        {
            fixed (Vector2* frames = given)
            {
                for (var step = 0; step < Steps; step++)
                {
                    foreach (var request in Script.GetValueOrDefault(step, []))
                        speakers.Apply(request);
                    Assert.Equal(StepBytes, SDL_GetAudioStreamData(stream, (nint)(frames + (step * DiskRecording.FramesPerStep)), StepBytes));
                }
            }
        }

        Assert.True(recorded.AsSpan().SequenceEqual(given), "the recording differs from what the speakers play");
        Assert.Contains(given, frame => Math.Abs(frame.X) > MasterLevel.Ceiling / 2);
    }

    /// <summary>As a scene's volume can be set, over the music: far too loud, not a number, or beyond every number.</summary>
    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NoSoundLeavesTheChainAboveTheCeilingAndTheMusicComesBackAfterIt(float volume)
    {
        const int Second = Mixer.Rate, Wrong = 1, Afterwards = 4;
        SoundChain hurt = new(), sound = new();
        foreach (var chain in new[] { hurt, sound })
            chain.Apply(Play(1, "music", 0.8f, loop: true));
        hurt.Apply(Play(2, "fanfare", volume));
        var heard = new Vector2[(Wrong + Afterwards) * Second];
        var meant = new Vector2[heard.Length];
        InChunks(heard.AsSpan(0, Wrong * Second), hurt.Fill);
        hurt.Apply(new(SoundAction.Stop, 2));
        InChunks(heard.AsSpan(Wrong * Second), hurt.Fill);
        InChunks(meant, sound.Fill);

        // At the ceiling at most: the limiter aims at it, even for this, and rounding lifts a few frames a float's step over it,
        // which the cut behind the limiter takes off.
        Assert.All(heard, frame => Assert.True(Math.Abs(frame.X) <= MasterLevel.Ceiling && Math.Abs(frame.Y) <= MasterLevel.Ceiling, $"{frame}"));
        var lastSecond = heard.Length - Second;
        Assert.Contains(meant[lastSecond..], frame => Math.Abs(frame.X) > MasterLevel.Ceiling / 4);
        // Within a hundredth of a decibel: as after any loud moment, the limiter's envelope stops a float's step short of 1.
        Assert.All(heard[lastSecond..].Zip(meant[lastSecond..]), pair =>
            Assert.InRange(pair.First.X - pair.Second.X, -1e-6f - (0.001f * Math.Abs(pair.Second.X)), 1e-6f + (0.001f * Math.Abs(pair.Second.X))));
    }

    [Fact]
    public async Task ADeviceThatTakesNoSoundEndsTheRecordingWithAFailure()
    {
        var turns = new Turns(TimeSpan.FromMilliseconds(200));
        var step = Task.Factory.StartNew(() => turns.Owe(DiskRecording.FramesPerStep), TaskCreationOptions.LongRunning);
        var failure = await Assert.ThrowsAsync<PlaytestFailure>(() => step.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Equal("the disk audio device took no sound for 0.2 s", failure.Message);
    }

    /// <summary>As the device asks for them.</summary>
    static void InChunks(Span<Vector2> frames, SpanAction fill)
    {
        for (var at = 0; at < frames.Length; at += 256)
            fill(frames[at..Math.Min(at + 256, frames.Length)]);
    }

    delegate void SpanAction(Span<Vector2> frames);

    /// <summary>The script as the loudness recording hears it, from where the play begins in its file.</summary>
    static Vector2[] Record()
    {
        var file = Path.GetTempFileName();
        try
        {
            // A device stopped for a minute has stopped, however busy the machine.
            var recording = new DiskRecording(file, TimeSpan.FromMinutes(1));
            using (recording)
            {
                for (var step = 0; step < Steps; step++)
                    recording.Hear(Script.GetValueOrDefault(step, []));
                Assert.Equal(Steps * DiskRecording.FramesPerStep, recording.Frames);
            }

            var start = (int)recording.Start * DiskRecording.BytesPerFrame;
            return [.. MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file).AsSpan(start))[..(int)recording.Frames]];
        }
        finally
        {
            File.Delete(file);
        }
    }

    static SoundRequest Play(int voice, string clip, float volume, bool loop = false) =>
        new(SoundAction.Play, voice, Fixture.Content.Clip(clip), volume, loop);
}
