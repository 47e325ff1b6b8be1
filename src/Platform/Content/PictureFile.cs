using System.Buffers;
using System.Xml;

namespace BeanToBite.Platform;

/// <summary>
/// Reads a picture for the check at start and for the drawing alike, so that the drawer is handed only bytes that have passed:
/// a picture that refers to anything outside itself, or that would take the drawer too deep or too long, is refused before
/// it is drawn, even when it changed after the check.
/// </summary>
/// <remarks>
/// The limits are far beyond any picture that we ship (the largest is 29 KB; the fullest draws 1276 elements with its reused
/// parts written out, the deepest nests 8), yet the drawer takes no more than about 0.3 s for a picture at the limits, and
/// its deepest at the limits, in uses or in patterns of patterns, fits in a stack of 256 KB. The threads that draw, the
/// game's own and the pool's, have 8 MB on Linux and no less than 1 MB on the other systems we build for; beyond the limits
/// the drawer took seconds for a picture of uses of uses, and overflowed 1 MB of stack at 400 nested uses or 200 patterns.
/// </remarks>
static class PictureFile
{
    public const int MostBytes = 1024 * 1024;

    public const int MostDepth = 50;

    public const int MostElements = 5000;

    /// <summary>The picture's bytes, each reference in them followed by nothing but its own parts.</summary>
    /// <param name="shownAs">The file as the message names it, below the content folder.</param>
    /// <exception cref="ContentException">The first fault of the picture.</exception>
    public static byte[] Read(string path, string shownAs)
    {
        var bytes = ContentFile.ReadAll(path, shownAs, MostBytes);
        return Walk(bytes, shownAs, new NameTable()).Faults is [var first, ..] ? throw new ContentException(first) : bytes;
    }

    /// <summary>
    /// Every fault of the picture: each reference that leads outside it, and the first other one, which ends the read; and its
    /// view box, where its first element places it. The bytes are read as for drawing, into a lent array, as the check reads
    /// every picture and keeps none.
    /// </summary>
    /// <param name="names">Shared by pictures read one after another, which use the same few names of elements and attributes.</param>
    /// <exception cref="ContentException">The file is missing, cannot be read, or is far too large.</exception>
    public static PictureReader Check(string path, string shownAs, XmlNameTable names)
    {
        var bytes = ContentFile.Borrow(path, shownAs, MostBytes);
        try
        {
            return Walk(bytes, shownAs, names);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes.Array!);
        }
    }

    static PictureReader Walk(ArraySegment<byte> bytes, string shownAs, XmlNameTable names)
    {
        var reader = new PictureReader(shownAs);
        using var svg = XmlReader.Create(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false), Settings(names));
        try
        {
            reader.Walk(svg);
        }
        catch (XmlException fault)
        {
            reader.Faults.Add(Explain(bytes, shownAs, fault, reader));
        }

        return reader;
    }

    /// <summary>The view box alone, read from the start of the file, for the engine to place the picture with.</summary>
    /// <exception cref="ContentException">The picture has no view box, or is not a picture.</exception>
    public static Box ReadViewBox(string path, string shownAs)
    {
        // The reader buffers for itself.
        using var file = ContentFile.Open(path, shownAs);
        using var svg = XmlReader.Create(file, Settings(names: null));
        var reader = new PictureReader(shownAs);
        try
        {
            return reader.ReadRoot(svg) is { } fault ? throw new ContentException(fault) : reader.ViewBox;
        }
        catch (XmlException fault)
        {
            throw new ContentException(Explain(ContentFile.ReadAll(path, shownAs, MostBytes), shownAs, fault, reader));
        }
    }

    static XmlReaderSettings Settings(XmlNameTable? names) => new()
    {
        // A DOCTYPE could declare entities, which would be expanded; a picture has no need of one.
        DtdProcessing = DtdProcessing.Prohibit,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        NameTable = names,
    };

    /// <summary>Why the XML reader stopped, from the text as it decodes it: by its byte order mark, or else as UTF-8.</summary>
    static string Explain(ArraySegment<byte> bytes, string shownAs, XmlException fault, PictureReader reader)
    {
        using var text = new StreamReader(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count), detectEncodingFromByteOrderMarks: true);
        return XmlFaults.Explain(text.ReadToEnd(), shownAs, fault, reader.IsPicture) ?? $"{shownAs}: {PictureReader.NotAPicture}";
    }
}
