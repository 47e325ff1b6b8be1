using System.Buffers;
using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>
/// The one reader of a WAV sound. The check at start reads its headers and the player its samples with the same code, so
/// that a sound which passes at start plays when the child gets to it.
/// </summary>
public static class WavFile
{
    /// <summary>Far above any that we ship (the music, the longest, is 2.2 MB), yet read in a blink.</summary>
    public const int MostBytes = 64 * 1024 * 1024;

    /// <summary>How the sound is stored and how long it plays, from its headers alone.</summary>
    /// <exception cref="ContentException">The player would not take it.</exception>
    internal static WavLayout ReadLayout(string path, string shownAs)
    {
        using var wav = Open(path, shownAs);
        return Reading(shownAs, () => WavLayout.Read(wav, shownAs));
    }

    /// <summary>The clip's samples as whole numbers of 16 bits, with left and right in turn where there are two channels.</summary>
    /// <exception cref="ContentException">The file is not a sound that the player takes. The check at start names every
    /// such file that it can find; this is for one broken while the game runs.</exception>
    public static (short[] Samples, int Channels, int Rate) ReadSamples(Clip clip)
    {
        using var wav = Open(clip.Path, clip.File);
        // Read in two steps, each of a class, as a helper over a tuple would be compiled while the game runs.
        var layout = Reading(clip.File, () => WavLayout.Read(wav, clip.File));
        var samples = Reading(clip.File, () => Samples(wav, layout));
        return (samples, layout.Format.Channels, layout.Format.Rate);
    }

    /// <summary>Only the headers' few bytes are read at start, each where the one before says, so a small buffer will do.</summary>
    static FileStream Open(string path, string shownAs) => ContentFile.Open(path, shownAs, bufferSize: 4096);

    static T Reading<T>(string shownAs, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (IOException)
        {
            throw new ContentException($"{shownAs}: the file cannot be read");
        }
    }

    /// <summary>
    /// The samples, read a piece at a time into a lent buffer, so that a long sound such as the music leaves no copy of its
    /// file behind for the collector.
    /// </summary>
    static short[] Samples(FileStream wav, WavLayout layout)
    {
        var width = layout.Format.Bits / 8;
        var samples = new short[layout.Bytes / width];
        var piece = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            for (var done = 0; done < samples.Length;)
            {
                var count = Math.Min(samples.Length - done, piece.Length / width);
                wav.ReadExactly(piece, 0, count * width);
                Widen(new(piece, 0, count * width), layout.Format, new(samples, done, count));
                done += count;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }

        return samples;
    }

    /// <summary>The samples at 16 bits: narrower ones are widened, and wider ones keep their top bits.</summary>
    static void Widen(ReadOnlySpan<byte> bytes, SoundFormat format, Span<short> samples)
    {
        var width = format.Bits / 8;
        for (var n = 0; n < samples.Length; n++)
        {
            var sample = bytes.Slice(n * width, width);
            samples[n] = (format.Floats, width) switch
            {
                (true, _) => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(sample)),
                (_, 1) => (short)((sample[0] - 128) << 8),
                (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(sample),
                _ => BinaryPrimitives.ReadInt16LittleEndian(sample[(width - 2)..]),
            };
        }
    }

    /// <summary>Full scale is 1; beyond it the sample is held at the top, and a sample that is not a number is silence.</summary>
    static short FromFloat(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);
}
