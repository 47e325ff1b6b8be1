namespace BeanToBite.Tests;

/// <summary>A sound that the player could not play, or would play wrongly, is named at start below the content folder.</summary>
public sealed class SoundFileTests : IDisposable
{
    const string File = "sounds/door.wav";

    readonly ShippedContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(SoundVariants.WholeNumbers, 1, 22_050, 16, 0, "the sound has no samples")]
    [InlineData(SoundVariants.WholeNumbers, 2, 22_050, 16, 3, "the sound has no samples")]
    [InlineData(2, 1, 22_050, 4, 1000, "the sound is stored in a packed form; the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats")]
    [InlineData(SoundVariants.WholeNumbers, 1, 22_050, 12, 1000, "the sound is stored in 12-bit samples; the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats")]
    [InlineData(SoundVariants.Floats, 1, 22_050, 64, 1000, "the sound is stored in 64-bit samples; the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats")]
    [InlineData(SoundVariants.WholeNumbers, 6, 22_050, 16, 1200, "the sound has 6 channels; the game plays one or two")]
    [InlineData(SoundVariants.WholeNumbers, 1, 4_000, 16, 1000, "the sound has 4000 samples a second; the game plays 8000 to 48000")]
    [InlineData(SoundVariants.WholeNumbers, 1, 96_000, 16, 1000, "the sound has 96000 samples a second; the game plays 8000 to 48000")]
    public void ASoundThePlayerWouldNotTakeIsNamed(ushort kind, int channels, int rate, int bits, int bytes, string fault)
    {
        Save(SoundVariants.Wav(kind, channels, rate, bits, new byte[bytes]));
        Assert.Contains($"{File}: {fault}", content.Faults);
    }

    /// <summary>The ways of storing a sound that the player takes, which its own tests play.</summary>
    [Fact]
    public void TheSameSoundStoredAsThePlayerTakesItPasses()
    {
        var shipped = System.IO.File.ReadAllBytes(Path.Combine(content.Folder, File));
        foreach (var variant in new[] { "8-bit", "24-bit", "float", "stereo", "8 kHz", "square wave" })
        {
            Save(SoundVariants.Make(variant, shipped));
            Assert.Empty(content.Faults);
        }
    }

    void Save(byte[] wav) => System.IO.File.WriteAllBytes(Path.Combine(content.Folder, File), wav);
}
