using System.Buffers.Binary;

namespace BeanToBite.Platform;

/// <summary>
/// An image written into a picture as a "data:" address. Only a PNG or JPEG image in base64 may be: an SVG written in would
/// be a picture of its own, whose references and size nobody has checked, and the drawer has no use for anything else. Its
/// pixels count towards the size of the picture, since a few bytes can claim a huge image.
/// </summary>
static class EmbeddedImage
{
    /// <summary>The pixels of the image at the address, as its header gives them; nothing if it is not such an image.</summary>
    public static long? Pixels(string address)
    {
        var comma = address.IndexOf(',');
        if (comma < "data:".Length)
            return null;
        var header = address["data:".Length..comma].Split(';', StringSplitOptions.TrimEntries);
        if (header is not [var type, .., var encoding] || !encoding.Equals("base64", StringComparison.OrdinalIgnoreCase))
            return null;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(address[(comma + 1)..]);
        }
        catch (FormatException)
        {
            return null;
        }

        return type.ToLowerInvariant() switch
        {
            "image/png" => Png(bytes),
            "image/jpeg" => Jpeg(bytes),
            _ => null,
        };
    }

    static long? Png(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 24 && bytes.StartsWith((ReadOnlySpan<byte>)[0x89, .. "PNG\r\n\u001a\n"u8]) && bytes[12..16].SequenceEqual("IHDR"u8)
            ? Area(BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]), BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]))
            : null;

    static long Area(long width, long height) => width * height;

    /// <summary>The size of the first frame, from its header, found by stepping from segment to segment.</summary>
    static long? Jpeg(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]))
            return null;
        for (var at = 2; at + 4 <= bytes.Length && bytes[at] == 0xFF;)
        {
            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }

            // The frame headers, all but those of the tables and the extensions that share their numbers.
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                return at + 9 <= bytes.Length
                    ? Area(BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 5)..]))
                    : null;
            }

            at += 2 + (marker is 0x01 or (>= 0xD0 and <= 0xD7) ? 0 : BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]));
        }

        return null;
    }
}
