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

    delegate void Stage(Span<Vector2> frames);

    /// <summary>As the speakers ask for them.</summary>
    static void InChunks(Vector2[] frames, Stage stage)
    {
        for (var at = 0; at < frames.Length; at += Chunk)
            stage(frames.AsSpan(at, Math.Min(Chunk, frames.Length - at)));
    }

    static float Loudest(Vector2[] frames) => frames.Max(frame => MathF.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
}
