using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

/// <summary>A shipped sound saved in each of the ways that the check at start lets pass is played as the sound it is.</summary>
public sealed class RecordingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Recording shipped = Recording.Read(Fixture.Content.Clip("door"));

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("8-bit", 1, 22_050, 256)]
    [InlineData("24-bit", 1, 22_050, 1)]
    [InlineData("32-bit", 1, 22_050, 1)]
    [InlineData("float", 1, 22_050, 1)]
    [InlineData("stereo", 2, 22_050, 1)]
    [InlineData("8 kHz", 1, 8_000, 0)]
    public void EachWayOfStoringASoundThatPassesIsPlayedAsIt(string variant, int channels, int rate, int within)
    {
        var recording = Recording.Read(Saved(variant));
        Assert.Equal((channels, rate), (recording.Channels, recording.Rate));
        Assert.InRange(recording.Frames, (shipped.Frames * rate / shipped.Rate) - 1, shipped.Frames * rate / shipped.Rate);
        if (rate != shipped.Rate)
            return;
        for (var n = 0; n < shipped.Frames; n++)
        {
            var left = recording.Samples[n * channels];
            Assert.InRange(left - shipped.Samples[n], -within, within);
            if (channels == 2)
                Assert.InRange(recording.Samples[(n * 2) + 1] - (shipped.Samples[n] / 2), -within, within);
        }
    }

    [Fact]
    public void ASoundThatCannotBePlayedIsNamedBelowTheContentFolderInOurWords()
    {
        var fault = Assert.Throws<ContentException>(() => Recording.Read(Saved("no samples")));
        Assert.Equal("sounds/door.wav: the sound has no samples", fault.Message);
    }

    /// <summary>A float beyond full scale is held at the top, rather than wrapping round to a loud click of the other sign.</summary>
    [Fact]
    public void FloatsBeyondFullScaleAreHeldAtItAndOnesThatAreNotNumbersAreSilence()
    {
        var path = Path.Combine(folder.FullName, "door.wav");
        float[] floats = [0.5f, 1.5f, -2f, float.NaN, float.PositiveInfinity, -0.25f];
        File.WriteAllBytes(path, SoundVariants.Wav(SoundVariants.Floats, 1, 22_050, 32, [.. floats.SelectMany(BitConverter.GetBytes)]));
        Assert.Equal([16384, short.MaxValue, short.MinValue, 0, short.MaxValue, -8192], Recording.Read(new("door", path, 1)).Samples);
    }

    /// <summary>The fixture's clip, saved anew in a folder of its own, under its own name.</summary>
    Clip Saved(string variant)
    {
        var path = Path.Combine(folder.FullName, "door.wav");
        // The check lets whole numbers of 32 bits pass too, though no editor's sweep saves them.
        File.WriteAllBytes(path, variant == "32-bit"
            ? SoundVariants.Wav(SoundVariants.WholeNumbers, 1, shipped.Rate, 32, [.. shipped.Samples.SelectMany(sample => BitConverter.GetBytes(sample << 16))])
            : SoundVariants.Make(variant, File.ReadAllBytes(Fixture.Content.Clip("door").Path)));
        return new("door", path, 1);
    }
}
