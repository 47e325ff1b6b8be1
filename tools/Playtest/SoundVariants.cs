using System.Buffers.Binary;

namespace BeanToBite.Playtest;

/// <summary>
/// Sound files as an editor might save them in place of a shipped one: the same sound stored another way, or one far louder
/// and sharper than any we ship, or one with no sound in it at all. Read and written here, apart from the game's own reading.
/// </summary>
public static class SoundVariants
{
    public const ushort WholeNumbers = 1, Floats = 3;

    /// <summary>A full-scale square wave's crests, between its samples, lie far above them.</summary>
    const int SquareHertz = 7_000;

    public static readonly string[] Names =
    [
        "no samples", "square wave", "white noise", "8-bit", "24-bit", "float", "stereo", "8 kHz",
        "other headers", "short extensible header", "foreign code", "samples first",
    ];

    /// <summary>The variant of a shipped sound, which is mono, of 16 bits.</summary>
    public static byte[] Make(string variant, byte[] shipped)
    {
        var (rate, samples) = Shipped(shipped);
        var random = new Random(1);
        return variant switch
        {
            "no samples" => Wav(WholeNumbers, 1, rate, 16, []),
            "square wave" => Wav16(rate, [.. samples.Select((_, n) => n * 2 * SquareHertz / rate % 2 == 0 ? short.MaxValue : short.MinValue)]),
            "white noise" => Wav16(rate, [.. samples.Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1))]),
            "8-bit" => Wav(WholeNumbers, 1, rate, 8, [.. samples.Select(sample => (byte)((sample >> 8) + 128))]),
            "24-bit" => Wav(WholeNumbers, 1, rate, 24, [.. samples.SelectMany(sample => new[] { (byte)0, (byte)sample, (byte)(sample >> 8) })]),
            "float" => Wav(Floats, 1, rate, 32, [.. samples.SelectMany(sample => BitConverter.GetBytes(sample / 32768f))]),
            // The right channel at half the left's level, so that a player that mixes them down, or swaps them, is found out.
            "stereo" => Wav16(rate, [.. samples.SelectMany(sample => new[] { sample, (short)(sample / 2) })], channels: 2),
            "8 kHz" => Wav16(8_000, Resampled(samples, rate, 8_000)),
            // The same sound as other tools save it: a wrong size for the whole, an odd chunk ahead, an extensible header.
            "other headers" => WavChunks.Riff(
                [
                    new("LIST", "INFOISFT\u0003\0\0\0ok\0"u8.ToArray()),
                    new("fmt ", WavChunks.ExtensibleFormat(WholeNumbers, 1, rate, 16)),
                    new("fact", BitConverter.GetBytes(samples.Length)),
                    new("data", Bytes16(samples)),
                    new("id3 ", new byte[7]),
                ],
                size: 4),
            // An extensible header cut after the kind that its code names, which reads well enough to the careless.
            "short extensible header" => WavChunks.Riff([new("fmt ", WavChunks.ExtensibleFormat(WholeNumbers, 1, rate, 16)[..26]), new("data", Bytes16(samples))]),
            "foreign code" => WavChunks.Riff([new("fmt ", WavChunks.ExtensibleFormat(WholeNumbers, 1, rate, 16, tail: new byte[14])), new("data", Bytes16(samples))]),
            "samples first" => WavChunks.Riff([new("data", Bytes16(samples)), new("fmt ", WavChunks.Format(WholeNumbers, 1, rate, 16))]),
            _ => throw new PlaytestFailure($"no sound variant \"{variant}\"; they are {string.Join(", ", Names)}"),
        };
    }

    /// <summary>A WAV file of one format header and one data chunk, as most tools write one.</summary>
    public static byte[] Wav(ushort kind, int channels, int rate, int bits, byte[] data) =>
        WavChunks.Riff([new("fmt ", WavChunks.Format(kind, channels, rate, bits)), new("data", data)]);

    static byte[] Wav16(int rate, short[] samples, int channels = 1) => Wav(WholeNumbers, channels, rate, 16, Bytes16(samples));

    static byte[] Bytes16(short[] samples) => [.. samples.SelectMany(sample => new[] { (byte)sample, (byte)(sample >> 8) })];

    /// <summary>Straight lines between the samples: coarse, but this sound need only be played, not played well.</summary>
    static short[] Resampled(short[] samples, int from, int to) =>
        [.. Enumerable.Range(0, (int)((long)samples.Length * to / from)).Select(n =>
        {
            var at = (double)n * from / to;
            var (i, t) = ((int)at, at - (int)at);
            return (short)Math.Round(samples[i] + t * (samples[Math.Min(i + 1, samples.Length - 1)] - samples[i]));
        })];

    /// <summary>A shipped sound's rate and samples, read apart from the game's own reader.</summary>
    public static (int Rate, short[] Samples) Shipped(byte[] file)
    {
        int? rate = null;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var chunk = file.AsSpan(at + 8, Math.Min(size, file.Length - at - 8));
            if (file.AsSpan(at, 4).SequenceEqual("fmt "u8))
            {
                if (BinaryPrimitives.ReadUInt16LittleEndian(chunk) != WholeNumbers || BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]) != 1
                    || BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]) != 16)
                    break;
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            }
            else if (file.AsSpan(at, 4).SequenceEqual("data"u8) && rate is { } known)
            {
                var samples = new short[chunk.Length / 2];
                for (var n = 0; n < samples.Length; n++)
                    samples[n] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(2 * n)..]);
                return (known, samples);
            }

            at += 8 + size + size % 2;
        }

        throw new PlaytestFailure("a shipped sound is not mono, of 16 bits, with its format ahead of its samples");
    }
}
