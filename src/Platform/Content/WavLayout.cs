using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>
/// How a WAV sound stores its samples and how many it holds, as its headers say and as far as the file really holds them.
/// Every size that a header gives is held to what is left of the file, so the walk over the chunks always comes to an end.
/// </summary>
sealed record WavLayout(SoundFormat Format, int Frames)
{
    public float Seconds => (float)Frames / Format.Rate;

    public int Bytes => Frames * Format.BytesPerFrame;

    /// <summary>Reads the headers from the start of the file, and leaves it at the samples.</summary>
    /// <exception cref="ContentException">The sound is broken, or stored in a way that the player does not take.</exception>
    public static WavLayout Read(Stream wav, string shownAs)
    {
        var length = wav.Length;
        if (length > WavFile.MostBytes)
            throw new ContentException($"{shownAs}: the file holds more than {WavFile.MostBytes / (1024 * 1024)} MB, the most that a sound may");
        Span<byte> header = stackalloc byte[12];
        // The size that the file gives for itself is left unread: a recording that was stopped short often leaves it wrong,
        // and the file's own length says the same for certain.
        if (wav.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.StartsWith("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
            throw new ContentException($"{shownAs}: not a WAV sound");
        Span<byte> chunk = header[..8], format = stackalloc byte[SoundFormat.MostRead];
        for (SoundFormat? stored = null; ;)
        {
            var left = length - wav.Position;
            if (left <= 0)
                throw new ContentException($"{shownAs}: the sound has no samples");
            if (left < chunk.Length)
                throw CutShort(shownAs, left, chunk.Length);
            wav.ReadExactly(chunk);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            left -= chunk.Length;
            if (chunk.StartsWith("data"u8))
            {
                var playable = stored ?? throw new ContentException($"{shownAs}: the sound's samples come before its format header, or it has none");
                // A file cut short keeps the header of the whole; its sound would stop early, or not play at all.
                if (size > left)
                    throw CutShort(shownAs, left, size);
                // A last frame begun and not finished is left out.
                var frames = (int)(size / playable.BytesPerFrame);
                return frames > 0 ? new(playable, frames) : throw new ContentException($"{shownAs}: the sound has no samples");
            }

            if (size > left)
                throw CutShort(shownAs, left, size);
            // A chunk of an odd size is followed by a byte that fills it out.
            var next = wav.Position + size + (size % 2);
            if (chunk.StartsWith("fmt "u8))
            {
                var known = format[..(int)Math.Min(size, (uint)format.Length)];
                wav.ReadExactly(known);
                stored = SoundFormat.Read(known, shownAs);
            }

            // Only where it moves, so that a run of empty chunks is walked in the stream's buffer.
            if (next != wav.Position)
                wav.Position = next;
        }
    }

    static ContentException CutShort(string shownAs, long there, long needed) =>
        new($"{shownAs}: the sound is cut short, {there} of {needed} bytes are there");
}
