/*
 * Writes a wave as a 44-byte header followed by its samples, replacing any file already at the
 * path.
 */
namespace BeanToBite.SoundMaker;

/// <summary>Writes 16-bit mono PCM.</summary>
internal static class WavFile
{
    private const short BytesPerSample = 2;

    public static void Write(string path, Wave wave)
    {
        var dataBytes = wave.Samples.Length * BytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for "WAVE", 24 for the format block, 8 for the data
        // heading, then the samples.
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16); // length of the format block
        file.Write((short)1); // PCM
        file.Write((short)1); // channels
        file.Write(Wave.Rate);
        file.Write(Wave.Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var sample in wave.Samples)
        {
            // A sample of 1 becomes 32767; one clearly beyond ±1 throws instead of wrapping round
            // into a loud click.
            file.Write(checked((short)Math.Round(sample * short.MaxValue)));
        }
    }
}
