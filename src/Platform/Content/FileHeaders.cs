using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>Reads the little that the engine must know of a picture or a sound. The window reads the rest.</summary>
static class FileHeaders
{
    // A fault names the file below the content folder, as the check at start does.
    public static Sprite ReadSprite(string name, string path) => new(name, path, PictureFile.ReadViewBox(path, $"art/{name}.svg"));

    public static Clip ReadClip(string name, string path) => new(name, path, ReadSeconds(path, $"sounds/{name}.wav"));

    /// <exception cref="ContentException">The sound is broken.</exception>
    public static void CheckClip(string path, string shownAs) => ReadSeconds(path, shownAs);

    static float ReadSeconds(string path, string shownAs)
    {
        try
        {
            // Only a few headers are read, each where the one before says, so a buffer would be filled for nothing.
            using var wav = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> start = stackalloc byte[12];
            if (wav.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
                && start.StartsWith("RIFF"u8) && start.EndsWith("WAVE"u8))
                return ReadSeconds(wav, shownAs);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ContentException($"{shownAs}: the headers of the WAV sound are broken");
        }

        throw new ContentException($"{shownAs}: not a WAV sound");
    }

    static float ReadSeconds(FileStream wav, string shownAs)
    {
        Span<byte> header = stackalloc byte[8];
        for (SoundFormat? format = null; ;)
        {
            wav.ReadExactly(header);
            Span<byte> chunk = header[..4];
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (chunk.SequenceEqual("data"u8))
            {
                var playable = format ?? throw new InvalidDataException();
                // A file cut short keeps the header of the whole; its sound would stop early, or not play at all.
                if (size > wav.Length - wav.Position)
                    throw new ContentException($"{shownAs}: the sound is cut short, {wav.Length - wav.Position} of {size} bytes are there");
                if (size < playable.BytesPerFrame)
                    throw new ContentException($"{shownAs}: the sound has no samples");
                return (float)size / playable.BytesPerFrame / playable.Rate;
            }

            var next = wav.Position + size + size % 2;
            if (chunk.SequenceEqual("fmt "u8))
                format = SoundFormat.Read(wav, size, shownAs);
            wav.Position = next;
        }
    }
}
