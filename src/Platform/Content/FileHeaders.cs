using System.Globalization;
using System.Xml;

namespace BeanToBite.Platform;

/// <summary>Reads the little that the engine must know of a picture or a sound. The window reads the rest.</summary>
static class FileHeaders
{
    const string NotAPicture = "not an SVG picture";

    // A fault names the file below the content folder, as the check at start does.
    public static Sprite ReadSprite(string name, string path) => new(name, path, ReadViewBox(path, $"art/{name}.svg", wholeFileWith: null));

    public static Clip ReadClip(string name, string path) => new(name, path, WavFile.ReadLayout(path, $"sounds/{name}.wav").Seconds);

    /// <summary>Reads the picture to its end, as the window will, so that a file cut short is found now.</summary>
    /// <param name="shownAs">The file as the message names it.</param>
    /// <param name="names">Shared by the pictures read one after another, which use the same few element and attribute names.</param>
    /// <exception cref="ContentException">The picture is broken.</exception>
    public static void CheckSprite(string path, string shownAs, XmlNameTable names) => ReadViewBox(path, shownAs, names);

    /// <summary>Reads the sound's headers with the player's own reader.</summary>
    /// <exception cref="ContentException">The sound is broken, or stored in a way that the player does not take.</exception>
    public static void CheckClip(string path, string shownAs) => WavFile.ReadLayout(path, shownAs);

    static Box ReadViewBox(string path, string shownAs, XmlNameTable? wholeFileWith)
    {
        var isSvg = false;
        try
        {
            // The reader buffers for itself, and a stream of our own spares it looking the path up as an address.
            using var file = ContentFile.Open(path, shownAs);
            using var svg = XmlReader.Create(file, new()
            {
                // A DOCTYPE could declare entities, which would be expanded; a picture has no need of one.
                DtdProcessing = DtdProcessing.Prohibit,
                IgnoreComments = true,
                IgnoreWhitespace = true,
                NameTable = wholeFileWith,
            });
            svg.MoveToContent();
            isSvg = svg is { NodeType: XmlNodeType.Element, LocalName: "svg" };
            if (!isSvg)
                throw new ContentException($"{shownAs}: {NotAPicture}");
            var numbers = (svg.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
            if (numbers is not [var x, var y, > 0 and var width, > 0 and var height] || !numbers.All(float.IsFinite))
                throw new ContentException($"{shownAs}: the picture needs a viewBox of four numbers");
            while (wholeFileWith is not null && svg.Read())
            {
                // Only the end matters.
            }

            return new(new(x, y), new(x + width, y + height));
        }
        catch (XmlException fault)
        {
            throw new ContentException(XmlFaults.Explain(path, shownAs, fault, isSvg) ?? $"{shownAs}: {NotAPicture}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{shownAs}: {fault.Message}");
        }
    }
}
