using System.Buffers.Binary;

namespace BeanToBite.Playtest;

/// <summary>A chunk of a WAV file: its name, what it holds, and the size that its header gives where that is not the truth.</summary>
public sealed record WavChunk(string Name, byte[] Body)
{
    public uint? Size { get; init; }

    /// <summary>A chunk of an odd size is followed by a byte that fills it out, unless its writer forgot it.</summary>
    public bool Filled { get; init; } = true;
}

/// <summary>WAV files put together chunk by chunk, as other tools write them, well or badly.</summary>
public static class WavChunks
{
    public const ushort Extensible = 0xFFFE;

    /// <summary>The code by which an extensible header names a plain kind: the kind, and then these.</summary>
    public static readonly byte[] CodeTail = [0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    /// <param name="size">What the file gives as its own size, where that is not the truth.</param>
    public static byte[] Riff(IEnumerable<WavChunk> chunks, uint? size = null)
    {
        var body = new MemoryStream();
        body.Write("WAVE"u8);
        foreach (var chunk in chunks)
        {
            body.Write(System.Text.Encoding.ASCII.GetBytes(chunk.Name));
            body.Write(UInt32(chunk.Size ?? (uint)chunk.Body.Length));
            body.Write(chunk.Body);
            if (chunk.Body.Length % 2 == 1 && chunk.Filled)
                body.WriteByte(0);
        }

        return [.. "RIFF"u8, .. UInt32(size ?? (uint)body.Length), .. body.ToArray()];
    }

    /// <summary>The plain format header of 16 bytes.</summary>
    public static byte[] Format(ushort kind, int channels, int rate, int bits)
    {
        var header = new byte[16];
        var span = header.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span, kind);
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], (ushort)bits);
        return header;
    }

    /// <summary>The extensible format header of 40 bytes, which names its kind again in a code of 16 bytes.</summary>
    public static byte[] ExtensibleFormat(ushort kind, int channels, int rate, int bits, byte[]? tail = null)
    {
        var header = Format(Extensible, channels, rate, bits);
        // The extension's length, the bits that count, and no speakers in particular.
        byte[] more = [22, 0, (byte)bits, 0, 0, 0, 0, 0, .. UInt16(kind), .. tail ?? CodeTail];
        return [.. header, .. more];
    }

    static byte[] UInt16(ushort value) => [(byte)value, (byte)(value >> 8)];

    static byte[] UInt32(uint value) => [(byte)value, (byte)(value >> 8), (byte)(value >> 16), (byte)(value >> 24)];
}
