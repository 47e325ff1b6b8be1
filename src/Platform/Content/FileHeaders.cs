using System.Globalization;
using System.Xml;

namespace BeanToBite.Platform;

/// <summary>Reads the little that the engine must know of a picture or a sound. The window reads the rest.</summary>
static class FileHeaders
{
    // A fault names the file below the content folder, as the check at start does.
    public static Sprite ReadSprite(string name, string path) => new(name, path, ReadViewBox(path, $"art/{name}.svg", wholeFile: false));

    public static Clip ReadClip(string name, string path) => new(name, path, ReadSeconds(path, $"sounds/{name}.wav"));

    /// <summary>Reads the picture to its end, as the window will, so that a file cut short is found now.</summary>
    /// <param name="shownAs">The file as the message names it.</param>
    /// <exception cref="ContentException">The picture is broken.</exception>
    public static void CheckSprite(string path, string shownAs) => ReadViewBox(path, shownAs, wholeFile: true);

    /// <exception cref="ContentException">The sound is broken.</exception>
    public static void CheckClip(string path, string shownAs) => ReadSeconds(path, shownAs);

    static Box ReadViewBox(string path, string shownAs, bool wholeFile)
    {
        try
        {
            using var svg = XmlReader.Create(path, new() { DtdProcessing = DtdProcessing.Ignore });
            svg.MoveToContent();
            var numbers = (svg.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
            if (numbers is not [var x, var y, > 0 and var width, > 0 and var height] || !numbers.All(float.IsFinite))
                throw new ContentException($"{shownAs}: the picture needs a viewBox of four numbers");
            while (wholeFile && svg.Read())
            {
                // Only the end matters.
            }

            return new(new(x, y), new(x + width, y + height));
        }
        catch (Exception fault) when (fault is XmlException or IOException or UnauthorizedAccessException)
        {
            // The reader's own words say where in the file it stopped.
            throw new ContentException($"{shownAs}: {fault.Message}");
        }
    }

    static float ReadSeconds(string path, string shownAs)
    {
        try
        {
            using var wav = new BinaryReader(File.OpenRead(path));
            if (wav.ReadBytes(12) is var start && start.AsSpan().StartsWith("RIFF"u8) && start.AsSpan().EndsWith("WAVE"u8))
                return ReadSeconds(wav, shownAs);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Reported below, in the same words as a wrong signature.
        }

        throw new ContentException($"{shownAs}: not a readable WAV file");
    }

    static float ReadSeconds(BinaryReader wav, string shownAs)
    {
        for (var bytesPerSecond = 0; ;)
        {
            var (chunk, size) = (wav.ReadBytes(4), wav.ReadUInt32());
            if (chunk.AsSpan().SequenceEqual("data"u8))
            {
                // A file cut short keeps the header of the whole; its sound would stop early, or not play at all.
                if (size > wav.BaseStream.Length - wav.BaseStream.Position)
                    throw new ContentException($"{shownAs}: the sound is cut short, {wav.BaseStream.Length - wav.BaseStream.Position} of {size} bytes are there");
                return bytesPerSecond > 0 ? (float)size / bytesPerSecond : throw new InvalidDataException();
            }

            var next = wav.BaseStream.Position + size + size % 2;
            if (chunk.AsSpan().SequenceEqual("fmt "u8))
            {
                wav.BaseStream.Position += 8;
                bytesPerSecond = wav.ReadInt32();
            }

            wav.BaseStream.Position = next;
        }
    }
}
