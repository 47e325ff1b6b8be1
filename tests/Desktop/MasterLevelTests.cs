using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

public class MasterLevelTests
{
    const int Chunk = 256;

    [Fact]
    public void TheLoudestClipsAllAtOnceStayUnderTheCeiling()
    {
        // The music under the three loudest loops and the three loudest one-shots, as when machines run and a scene ends.
        var recordings = Fixture.Content.ClipNames.ToDictionary(name => name, name => Recording.Read(Fixture.Content.Clip(name)));
        short Peak(string name) => recordings[name].Samples.Max(sample => Math.Abs(sample));
        var loops = Fixture.Content.ClipNames.Where(name => name.EndsWith("-loop")).OrderByDescending(Peak).Take(3);
        var shots = Fixture.Content.ClipNames.Where(name => name != "music" && !name.EndsWith("-loop")).OrderByDescending(Peak).Take(3);
        var mixer = new Mixer(clip => recordings[clip.Name]);
        foreach (var (name, voice) in loops.Concat(shots).Append("music").Select((name, i) => (name, i + 1)))
            mixer.Apply(new SoundRequest(SoundAction.Play, voice, Fixture.Content.Clip(name), Loop: name.EndsWith("-loop")));

        var mixed = new Vector2[2 * Mixer.Rate];
        InChunks(mixed, mixer.Mix);
        var heard = (Vector2[])mixed.Clone();
        InChunks(heard, new MasterLevel().Apply);

        Assert.True(Loudest(mixed) * MasterLevel.Gain > 1.2f, "the clips should pile up above full scale without the limiter");
        Assert.InRange(Loudest(heard), 0.5f * MasterLevel.Ceiling, MasterLevel.Ceiling);
    }

    [Fact]
    public void AQuietSoundIsOnlyLiftedAndALoudMomentIsEasedInAndOut()
    {
        // Loud enough that the limiter takes about 5 dB off it.
        const float Quiet = 0.1f, Loud = 1.8f * MasterLevel.Ceiling / MasterLevel.Gain;
        float[] given = [.. Enumerable.Range(0, 2 * Mixer.Rate).Select(i => i is >= Mixer.Rate / 2 and < Mixer.Rate / 2 + 2205 ? Loud : Quiet)];
        var frames = given.Select(value => new Vector2(value, -value)).ToArray();
        InChunks(frames, new MasterLevel().Apply);

        // What the stage lets through of each frame, which arrives a little late.
        float[] kept = [.. frames.Skip(MasterLevel.Delay).Select((frame, i) => frame.X / (given[i] * MasterLevel.Gain))];
        Assert.All(kept[..(Mixer.Rate / 2 - 64)], share => Assert.Equal(1, share, 1e-6f));
        Assert.All(frames, frame => Assert.InRange(Math.Abs(frame.Y), 0, MasterLevel.Ceiling));
        Assert.All(kept.Zip(kept.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.01f, 0.01f));
        Assert.InRange(kept[Mixer.Rate / 2 + 2205 + Mixer.Rate / 20], 0.6f, 0.9f);
        Assert.Equal(1, kept[^1], 0.005f);
    }

    /// <summary>
    /// The loudest and sharpest a clip can be, at full scale, three at once at a volume of 1.5, as a scene might play them:
    /// their crests between samples lie well above their samples, and the speakers must still keep them under -1 dBTP as a
    /// meter reads them. Each voice starts a little later than the one before, so that the crests meet at many phases.
    /// </summary>
    [Theory]
    [InlineData("a 7 kHz square wave", 22_050)]
    [InlineData("a 7 kHz square wave", 44_100)]
    [InlineData("a square wave at a third of the rate", 44_100)]
    [InlineData("white noise", 22_050)]
    [InlineData("a click", 8_000)]
    public void NoClipHoweverSharpCrestsAboveMinusOneDecibelBetweenSamples(string clip, int rate)
    {
        var random = new Random(7);
        short[] samples = [.. Enumerable.Range(0, rate).Select(n => clip switch
        {
            "white noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
            "a click" => n % 2000 is 0 or 1 ? short.MaxValue : (short)0,
            _ when clip.StartsWith("a square", StringComparison.Ordinal) && rate == Mixer.Rate => n % 3 == 0 ? short.MaxValue : short.MinValue,
            _ => n * 14_000 / rate % 2 == 0 ? short.MaxValue : short.MinValue,
        })];
        var recording = new Recording(samples, 1, rate);
        var mixer = new Mixer(_ => recording);
        var chain = new MasterLevel();
        var meter = new TruePeak();
        var frames = new Vector2[Chunk];
        for (var chunk = 0; chunk < 2 * Mixer.Rate / Chunk; chunk++)
        {
            if (chunk < 3)
                mixer.Apply(new SoundRequest(SoundAction.Play, chunk + 1, Fixture.Content.Clip("pop"), 1.5f, Loop: true));
            mixer.Mix(frames);
            chain.Apply(frames);
            meter.Add(frames);
        }

        Assert.InRange(meter.Decibels, -6, SweepWatch.PeakLimit);
    }

    delegate void Stage(Span<Vector2> frames);

    /// <summary>As the speakers ask for them.</summary>
    static void InChunks(Vector2[] frames, Stage stage)
    {
        for (var at = 0; at < frames.Length; at += Chunk)
            stage(frames.AsSpan(at, Math.Min(Chunk, frames.Length - at)));
    }

    static float Loudest(Vector2[] frames) => frames.Max(frame => MathF.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
}
