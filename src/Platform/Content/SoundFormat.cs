using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>
/// How a WAV sound stores its samples, as its format header says, and whether the game's player takes it: whole numbers of
/// 8, 16, 24 or 32 bits or 32-bit floats, in one channel or two, at a rate that its resampling carries well. Anything else
/// is named at start, rather than played wrongly or stopping the game once it is asked for.
/// </summary>
sealed record SoundFormat(int Channels, int Rate, int BytesPerFrame)
{
    const ushort WholeNumbers = 1, Floats = 3, Extended = 0xFFFE;

    /// <summary>Below it, every sound is dull; above it, the player skips samples that it ought to blend.</summary>
    const int LowestRate = 8_000, HighestRate = 48_000;

    const string Stored = "the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats";

    /// <exception cref="ContentException">The player would not take the sound.</exception>
    /// <exception cref="InvalidDataException">The header is too short to say.</exception>
    public static SoundFormat Read(Stream wav, uint size, string shownAs)
    {
        Span<byte> header = stackalloc byte[26];
        var known = header[..(int)Math.Min(size, (uint)header.Length)];
        if (known.Length < 16)
            throw new InvalidDataException();
        wav.ReadExactly(known);
        var kind = BinaryPrimitives.ReadUInt16LittleEndian(known);
        // An extended header names its kind again, in the first two bytes of a longer code.
        if (kind == Extended)
            kind = known.Length == header.Length ? BinaryPrimitives.ReadUInt16LittleEndian(known[24..]) : throw new InvalidDataException();
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(known[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(known[4..]);
        var bytesPerFrame = BinaryPrimitives.ReadUInt16LittleEndian(known[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(known[14..]);
        if (!(kind == WholeNumbers && bits is 8 or 16 or 24 or 32) && !(kind == Floats && bits == 32))
            throw new ContentException($"{shownAs}: the sound is stored {(kind is WholeNumbers or Floats ? $"in {bits}-bit samples" : "in a packed form")}; {Stored}");
        if (channels is not (1 or 2))
            throw new ContentException($"{shownAs}: the sound has {channels} channels; the game plays one or two");
        if (rate is < LowestRate or > HighestRate)
            throw new ContentException($"{shownAs}: the sound has {rate} samples a second; the game plays {LowestRate} to {HighestRate}");
        if (bytesPerFrame != channels * bits / 8)
            throw new InvalidDataException();
        return new(channels, rate, bytesPerFrame);
    }
}
