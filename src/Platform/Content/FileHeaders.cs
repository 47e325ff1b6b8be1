using System.Globalization;
using System.Xml;

namespace BeanToBite.Platform;

/// <summary>Reads the little that the engine must know of a picture or a sound. The window reads the rest.</summary>
static class FileHeaders
{
    public static Sprite ReadSprite(string name, string path)
    {
        try
        {
            using var svg = XmlReader.Create(path, new() { DtdProcessing = DtdProcessing.Ignore });
            svg.MoveToContent();
            var numbers = (svg.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
            return numbers is [var x, var y, > 0 and var width, > 0 and var height] && numbers.All(float.IsFinite)
                ? new(name, path, new(new(x, y), new(x + width, y + height)))
                : throw new ContentException($"{path}:1: the picture needs a viewBox of four numbers");
        }
        catch (Exception fault) when (fault is XmlException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}:{Math.Max(1, (fault as XmlException)?.LineNumber ?? 1)}: {fault.Message}");
        }
    }

    public static Clip ReadClip(string name, string path)
    {
        try
        {
            using var wav = new BinaryReader(File.OpenRead(path));
            if (wav.ReadBytes(12) is var start && start.AsSpan().StartsWith("RIFF"u8) && start.AsSpan().EndsWith("WAVE"u8))
                return new(name, path, ReadSeconds(wav));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Reported below, in the same words as a wrong signature.
        }

        throw new ContentException($"{path}: not a readable WAV file");
    }

    static float ReadSeconds(BinaryReader wav)
    {
        for (var bytesPerSecond = 0; ;)
        {
            var (chunk, size) = (wav.ReadBytes(4), wav.ReadUInt32());
            if (chunk.AsSpan().SequenceEqual("data"u8))
                return bytesPerSecond > 0 ? (float)size / bytesPerSecond : throw new InvalidDataException();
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
