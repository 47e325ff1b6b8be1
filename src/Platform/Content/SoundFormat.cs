using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>
/// How a WAV sound stores its samples, as its format header says, and whether the game's player takes it: whole numbers of
/// 8, 16, 24 or 32 bits or 32-bit floats, in one channel or two, at a rate that its resampling carries well. Anything else
/// is named at start, rather than played wrongly or stopping the game once it is asked for.
/// </summary>
sealed record SoundFormat(int Channels, int Rate, int Bits, bool Floats)
{
    const ushort WholeNumbers = 1, FloatNumbers = 3, Extensible = 0xFFFE;

    /// <summary>The plain header, and the extensible one, which names its kind again in a code of sixteen bytes.</summary>
    const int PlainLength = 16, ExtensibleLength = 40, CodeAt = 24;

    /// <summary>What follows the kind in the code of every plain kind that the extensible header names.</summary>
    static ReadOnlySpan<byte> CodeTail => [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <summary>Below it, every sound is dull; above it, the player skips samples that it ought to blend.</summary>
    const int LowestRate = 8_000, HighestRate = 48_000;

    const string Stored = "the game plays whole numbers of 8, 16, 24 or 32 bits, or 32-bit floats";

    public int BytesPerFrame => Channels * Bits / 8;

    /// <summary>The most of a format header that says anything to the player.</summary>
    public const int MostRead = ExtensibleLength;

    /// <param name="header">The header's first bytes, up to <see cref="MostRead"/>.</param>
    /// <exception cref="ContentException">The player would not take the sound.</exception>
    public static SoundFormat Read(ReadOnlySpan<byte> header, string shownAs)
    {
        if (header.Length < PlainLength)
            throw ShortHeader(header.Length, PlainLength, shownAs);
        var kind = BinaryPrimitives.ReadUInt16LittleEndian(header);
        var known = true;
        if (kind == Extensible)
        {
            if (header.Length < ExtensibleLength)
                throw ShortHeader(header.Length, ExtensibleLength, shownAs);
            kind = BinaryPrimitives.ReadUInt16LittleEndian(header[CodeAt..]);
            known = header[(CodeAt + 2)..].SequenceEqual(CodeTail);
        }

        var channels = BinaryPrimitives.ReadUInt16LittleEndian(header[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var bytesPerFrame = BinaryPrimitives.ReadUInt16LittleEndian(header[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(header[14..]);
        if (!known)
            throw new ContentException($"{shownAs}: the sound is stored in a form that the game does not know; {Stored}");
        if (!(kind == WholeNumbers && bits is 8 or 16 or 24 or 32) && !(kind == FloatNumbers && bits == 32))
            throw new ContentException($"{shownAs}: the sound is stored {(kind is WholeNumbers or FloatNumbers ? $"in {bits}-bit samples" : "in a packed form")}; {Stored}");
        if (channels is not (1 or 2))
            throw new ContentException($"{shownAs}: the sound has {channels} channels; the game plays one or two");
        if (rate is < LowestRate or > HighestRate)
            throw new ContentException($"{shownAs}: the sound has {rate} samples a second; the game plays {LowestRate} to {HighestRate}");
        SoundFormat format = new(channels, rate, bits, kind == FloatNumbers);
        // The samples are read by the sizes above, so a header that says otherwise is wrong about one or the other.
        if (bytesPerFrame != format.BytesPerFrame)
            throw new ContentException($"{shownAs}: the sound's format header gives {bytesPerFrame} bytes a frame, but a frame of {channels} {(channels == 1 ? "channel" : "channels")} at {bits} bits holds {format.BytesPerFrame}");
        return format;
    }

    static ContentException ShortHeader(int length, int needed, string shownAs) =>
        new($"{shownAs}: the sound's format header is cut short, {length} of the {needed} bytes that its kind needs are there");
}
