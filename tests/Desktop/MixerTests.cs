/*
 * Plays made-up recordings through a Mixer, a tenth of a second after each request, and compares
 * the frames heard with levels that can be worked out by hand.
 */
using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

public class MixerTests
{
    const int Tenth = Mixer.Rate / 10;

    static readonly Clip Clip = new("tone", "tone.wav", 1);

    [Theory]
    [InlineData(Mixer.Rate)]
    [InlineData(22_050)]
    [InlineData(48_000)]
    public void ALoopIsOneUnbrokenToneAtAnyRate(int rate)
    {
        const int Hertz = 150;
        static double Tone(int frame, int rate) => 0.5 * Math.Cos(Math.Tau * Hertz * frame / rate);
        // Exactly one period, such as 22050 / 150 = 147 samples, so a fault where the loop joins
        // would show against the pure tone.
        short[] cycle = [.. Enumerable.Range(0, rate / Hertz).Select(i => (short)(Tone(i, rate) * short.MaxValue))];
        var mixer = new Mixer(_ => new Recording(cycle, 1, rate));

        float[] heard = Listen(mixer, new SoundRequest(SoundAction.Play, 1, Clip, Loop: true));

        Assert.All(heard.Index(), frame => Assert.Equal(Tone(frame.Index, Mixer.Rate), frame.Item, 0.001));
    }

    [Fact]
    public void PauseHoldsOnlyWhatWasPlayingAndNothingClicks()
    {
        // 16384 is half of full scale, so voice 1 gives 0.5, and voice 2 at volume 0.5 gives 0.25.
        // The clip lasts a second, longer than the six tenths heard, so no level drops because it
        // ran out.
        var mixer = new Mixer(_ => new Recording([.. Enumerable.Repeat((short)16384, Mixer.Rate)], 1, Mixer.Rate));
        Listen(mixer, new SoundRequest(SoundAction.Play, 1, Clip));

        AssertGlides(0.5f, 0, Listen(mixer, new SoundRequest(SoundAction.PauseAll)));
        AssertGlides(0.25f, 0.25f, Listen(mixer, new SoundRequest(SoundAction.Play, 2, Clip, 0.5f)));
        AssertGlides(0.25f, 0.75f, Listen(mixer, new SoundRequest(SoundAction.ResumeAll)));
        AssertGlides(0.75f, 0.25f, Listen(mixer, new SoundRequest(SoundAction.Stop, 1)));
        AssertGlides(0.25f, 0, Listen(mixer, new SoundRequest(SoundAction.Play, 2, Clip, 0)));
    }

    static void AssertGlides(float from, float to, float[] heard)
    {
        Assert.Equal(to, heard[^1], 0.001f);
        // Pairs each frame with the one before, and the first with the level before the request,
        // so a jump at the very start is caught too.
        Assert.All(heard.Prepend(from).Zip(heard), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
    }

    static float[] Listen(Mixer mixer, SoundRequest request)
    {
        var frames = new Vector2[Tenth];
        mixer.Apply(request);
        mixer.Mix(frames);
        return [.. frames.Select(frame => frame.Y)];
    }
}
