/*
 * Supplies pictures as text, each paired with the whole fault that it must bring. All joins the
 * pairs in four groups: references that lead outside, embedded data, size and depth, and filters.
 * WithinTheLimits holds pictures that must pass, some of them right at a limit. Svg, Nested and
 * Bomb build the pictures, Png and Jpeg the image data inside them, and the methods from Outside
 * to Loop the expected texts. The line in a fault is a line of the built picture, so a line break
 * added to a builder shifts the expected numbers.
 */
using System.Buffers.Binary;
using System.Text;

namespace BeanToBite.Tests;

/// <summary>
/// Pictures that reach outside themselves, in every form that we know a drawer to follow or could imagine one following, or
/// that would take it too deep or too long; each with the one fault that names it, as art/hostile.svg.
/// </summary>
static class HostilePictures
{
    /// <summary>
    /// Begins each expected fault, so a picture has to be checked under this path for the texts to
    /// match. Inside this class, File means this constant and not System.IO.File.
    /// </summary>
    public const string File = "art/hostile.svg";

    /// <summary>
    /// TheoryData can be enumerated as rows of object[], here a picture and its fault, which is
    /// what lets the groups be joined. The rows are built anew at each read.
    /// </summary>
    public static IEnumerable<object[]> All => References.Concat(Embedded).Concat(Sizes).Concat(Filters);

    /// <summary>Fine as they are: a missing part leads nowhere, and an embedded PNG is an image like any other.</summary>
    public static TheoryData<string> WithinTheLimits =>
    [
        Nested(48),
        Svg(string.Concat(Enumerable.Repeat("<rect width=\"1\" height=\"1\"/>\n", 4998)) + "<use href=\"#nothing\"/>"),
        Svg($"<image href=\"data:image/png;base64,{Convert.ToBase64String(Png(64, 64))}\" width=\"1\" height=\"1\"/>"),
        Svg($"<image href=\"data:image/jpeg;base64,{Convert.ToBase64String(Jpeg(640, 480))}\" width=\"1\" height=\"1\"/>"),
        Svg($"<rect id=\"r\" style=\"fill: url( '#g' ); stroke: URL(data:image/PNG;base64,{Convert.ToBase64String(Png(1, 1))})\"/>"),
        Svg("<style>rect { fill: red }</style>\n<rect width=\"1\" height=\"1\"/>"),
    ];

    /// <summary>
    /// An attribute is named as written, as in HREF or any:href, but a function is named plainly as
    /// url(…) even where capitals, an escape or a comment disguise it. A bare file name leads
    /// outside as much as a full address does, and so does the ordinary link of an a element. With
    /// xml:base, "#a" would no longer point into the picture, so the base itself is the fault.
    /// Three rows have texts of their own: a style sheet that reuses a part, a processing
    /// instruction and an animated reference.
    /// </summary>
    static TheoryData<string, string> References => new()
    {
        { Svg("<image xlink:href=\"http://127.0.0.1:8765/secret.png\" width=\"10\" height=\"10\"/>"), Outside(2, "its xlink:href") },
        { Svg("<image href=\"HTTPS://Example.com/a.png\"/>"), Outside(2, "its href") },
        { Svg("<image href=\"&#10;&#104;ttp://example.com/a.png\"/>"), Outside(2, "its href") },
        { Svg("<g>\n<image href=\"/etc/hostname\"/>\n</g>"), Outside(3, "its href") },
        { Svg("<image href=\"file:///etc/hostname\"/>"), Outside(2, "its href") },
        { Svg("<image href=\"../../../../outside/secret.png\"/>"), Outside(2, "its href") },
        { Svg("<image href=\"/dev/zero\"/>"), Outside(2, "its href") },
        { Svg("<defs>\n<rect id=\"a\"/>\n</defs>\n<use href=\"/tmp/other.svg#a\"/>"), Outside(5, "its href") },
        { Svg("<g>\n<feImage href=\"secret.png\"/>\n</g>"), Outside(3, "its href") },
        { Svg("<image xmlns:any=\"urn:any\" any:href=\"secret.png\"/>"), Outside(2, "its any:href") },
        { Svg("<image HREF=\"secret.png\"/>"), Outside(2, "its HREF") },
        { Svg("<g xml:base=\"http://example.com/\"><use href=\"#a\"/></g>"), Outside(2, "its xml:base") },
        { Svg("<a href=\"https://example.com/\"><rect width=\"1\" height=\"1\"/></a>"), Outside(2, "its href") },
        { Svg("<rect width=\"1\" height=\"1\" fill=\"url(http://example.com/p.svg#g)\"/>"), Outside(2, "url(…) of its fill") },
        { Svg("<rect filter=\"url(other.svg#f)\"/>"), Outside(2, "url(…) of its filter") },
        { Svg("<rect style=\"stroke: red; fill: URL( 'other.svg#g' )\"/>"), Outside(2, "url(…) of its style") },
        { Svg("<rect style=\"fill: u\\72 l(other.svg#g)\"/>"), Outside(2, "url(…) of its style") },
        { Svg("<rect style=\"fill:url(&quot;/tmp/a.svg#g&quot;)\"/>"), Outside(2, "url(…) of its style") },
        { Svg("<rect style=\"fill: ur/**/l(secret.png)\"/>"), Outside(2, "url(…) of its style") },
        { Svg("<rect style=\"fill: image-set('secret.png' 1x)\"/>"), Outside(2, "image-set(…) of its style") },
        { Svg("<style>@import \"other.css\";</style>"), Outside(2, "@import of its style sheet") },
        { Svg("<style>\n  rect { fill: none }\n  @IMPORT url(other.css);\n</style>"), Outside(4, "@import of its style sheet") },
        { Svg("<style>@im\\70 ort 'other.css';</style>"), Outside(2, "@import of its style sheet") },
        { Svg("<style><![CDATA[\nrect { fill: url(secret.png) }\n]]></style>"), Outside(3, "url(…) of its style sheet") },
        { Svg("<svg:style xmlns:svg=\"http://www.w3.org/2000/svg\">rect { fill: url(#g) }</svg:style>"),
            $"{File}:2: the picture's style sheet reuses \"#g\"; reuse a part in the style of the element itself, where what it draws can be counted" },
        { "<?xml version=\"1.0\"?>\n<?xml-stylesheet href=\"other.css\"?>\n" + Svg(""),
            $"{File}:2: the picture has a processing instruction, <?xml-stylesheet …?>, which could fetch a style sheet; a picture must not have one" },
        { Svg("<set attributeName=\"xlink:href\" to=\"http://example.com/a.png\"/>"),
            $"{File}:2: the picture animates its xlink:href, which would change what it refers to; a picture must not" },
    };

    /// <summary>
    /// The declared type is not enough: one row says PNG over bytes that begin as those of Jpeg do.
    /// The last two rows are proper formats but too large: 5000 × 5000 / 4096 is about 6104 and
    /// 60,000 × 500 / 4096 about 7324, both above 5000, while the 640 × 480 image that may pass
    /// counts 75.
    /// </summary>
    static TheoryData<string, string> Embedded => new()
    {
        { Svg($"<image href=\"data:image/svg+xml;base64,{Base64(Svg("<image href=\"http://example.com/a.png\"/>"))}\"/>"), Data(2, "its href") },
        { Svg("<image href=\"data:image/svg+xml,%3Csvg%3E%3C/svg%3E\"/>"), Data(2, "its href") },
        { Svg("<image href=\"data:text/plain,hello\"/>"), Data(2, "its href") },
        { Svg($"<image href=\"data:image/png;base64,{Convert.ToBase64String([0xFF, 0xD8, 0xFF, 0xE0, 0, 16])}\"/>"), Data(2, "its href") },
        { Svg("<rect style=\"fill:url(data:image/svg+xml,%3Csvg%3E)\"/>"), Data(2, "url(…) of its style") },
        { Svg($"<image href=\"data:image/png;base64,{Convert.ToBase64String(Png(5000, 5000))}\"/>"), TooMany(2) },
        { Svg($"<image href=\"data:image/jpeg;base64,{Convert.ToBase64String(Jpeg(60_000, 500))}\"/>"), TooMany(2) },
    };

    static TheoryData<string, string> Sizes => new()
    {
        { Nested(49), TooDeep(51) },
        { Nested(30_000), TooDeep(51) },
        { Svg(string.Concat(Enumerable.Repeat("<rect width=\"1\" height=\"1\"/>\n", 5000))), TooMany(5001) },
        { Svg("<rect id=\"u0\" width=\"1\" height=\"1\"/>\n" + string.Concat(Enumerable.Range(1, 60).Select(use => $"<use id=\"u{use}\" href=\"#u{use - 1}\"/>\n"))),
            TooDeep(52) },
        { Bomb("<rect id=\"l0\" width=\"1\" height=\"1\"/>", level => $"<g id=\"l{level}\">{Times(10, "<use href=\"#l" + (level - 1) + "\"/>")}</g>"), TooMany(7) },
        { Bomb("<pattern id=\"l0\" width=\"1\" height=\"1\"><rect width=\"1\" height=\"1\"/></pattern>",
            level => $"<pattern id=\"l{level}\" width=\"1\" height=\"1\">{Times(10, "<rect width=\"1\" height=\"1\" fill=\"url(#l" + (level - 1) + ")\"/>")}</pattern>"),
            TooMany(7) },
        { Svg("<g id=\"a\">\n<use href=\"#a\"/>\n</g>"), Loop(3, "#a") },
        { Svg("<use id=\"self\" href=\"#self\"/>"), Loop(2, "#self") },
        { Svg("<g id=\"a\"><use href=\"#b\"/></g>\n<g id=\"b\"><use href=\"#a\"/></g>"), Loop(3, "#a") },
        { Svg("<clipPath id=\"c\">\n<rect clip-path=\"url(#c)\"/>\n</clipPath>"), Loop(3, "#c") },
    };

    /// <summary>A filter keeps the drawer busy for seconds at any numbers: drawn 1000 pixels wide, a thin morphology took 16 s.</summary>
    static TheoryData<string, string> Filters => new()
    {
        { Svg("<filter id=\"f\">\n<feMorphology radius=\"0.1\"/>\n</filter>\n<rect width=\"10\" height=\"10\" filter=\"url(#f)\"/>"), Filtered(2, "a filter element") },
        { Svg("<rect width=\"1\" height=\"1\" style=\"filter: blur(100px)\"/>"), Filtered(2, "blur(…) of its style") },
        { Svg("<rect filter=\"b\\6c ur(9px)\"/>"), Filtered(2, "blur(…) of its filter") },
        { Svg("<style>\nrect { fill: red }\nrect { filter: DROP-SHADOW(1px 1px 9px) }\n</style>"), Filtered(4, "drop-shadow(…) of its style sheet") },
    };

    static string Svg(string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">\n{body}\n</svg>\n";

    /// <summary>Groups in groups, each on a line of its own, the first on line 2.</summary>
    static string Nested(int groups) => Svg(Times(groups, "<g>\n") + "<rect width=\"1\" height=\"1\"/>" + Times(groups, "</g>"));

    /// <summary>Nine levels, each of which reuses the one below ten times, from line 4; and the top one used once.</summary>
    static string Bomb(string bottom, Func<int, string> level) =>
        Svg($"<defs>\n{bottom}\n{string.Concat(Enumerable.Range(1, 9).Select(each => level(each) + "\n"))}</defs>\n<use href=\"#l9\"/>");

    /// <summary>
    /// Nested depends on the line break being part of the repeated text: its opening tags have one
    /// and its closing tags do not.
    /// </summary>
    static string Times(int count, string text) => string.Concat(Enumerable.Repeat(text, count));

    static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>The start of a PNG image that says it has this many pixels, which is all that a reader looks at first.</summary>
    static byte[] Png(int width, int height)
    {
        // Width and height are 0 here and filled in below. They start at byte 16, after 8 bytes of
        // signature, 4 of chunk length and 4 for the name IHDR. The array ends with the 13 bytes
        // of that chunk, so there are no pixels behind the size it claims.
        byte[] png = [0x89, .. "PNG\r\n\u001a\n\0\0\0\rIHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // PNG stores its numbers with the high byte first, whatever order the machine itself uses.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>The start of a JPEG image of this size: a header of its own, and then the frame's, as a reader steps through them.</summary>
    static byte[] Jpeg(int width, int height)
    {
        // Each segment states its length, counting the two length bytes themselves. The 4 at byte
        // 4 leads a reader on to the next marker at byte 8, and the 11 at byte 10 runs to the end
        // of the array.
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xC0, 0, 11, 8, 0, 0, 0, 0, 1, 1, 0x11, 0];
        // In a frame the height comes before the width, the reverse of the parameters. Each has 16
        // bits, so a size above 65,535 would lose its high bits in the cast; 60,000 still fits.
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(13), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(15), (ushort)width);
        return jpeg;
    }

    static string Outside(int line, string where) =>
        $"{File}:{line}: the picture refers to something outside itself in {where}; a picture may refer only to a part of itself, "
        + "as \"#name\", and to a PNG or JPEG image written into it as \"data:\"";

    static string Data(int line, string where) =>
        $"{File}:{line}: the picture holds data in {where} that is not a PNG or JPEG image in base64; nothing else may be written into a picture, "
        + "as an SVG written in could refer outside it again";

    static string TooDeep(int line) =>
        $"{File}:{line}: the picture nests more than 50 deep, counting each part that it reuses as a level; it passes that here";

    /// <summary>
    /// The line is that of the element whose reused parts take the count past 5000, so a Bomb is
    /// named at its fourth level and not at the use that draws the top one.
    /// </summary>
    static string TooMany(int line) =>
        $"{File}:{line}: the picture draws more than 5000 elements once every part that it reuses is written out, "
        + "an image written into it counting one for each 64 by 64 pixels; it passes that here";

    /// <summary>
    /// A filter element is named where it is defined, although a rect further down applies it. A
    /// function is named in lower case and without escapes, so DROP-SHADOW is expected as
    /// drop-shadow(…).
    /// </summary>
    static string Filtered(int line, string how) =>
        $"{File}:{line}: the picture filters what it draws with {how}, which can keep the drawer busy for seconds whatever its numbers; a picture must not filter";

    static string Loop(int line, string part) => $"{File}:{line}: the picture uses \"{part}\" within itself, so that drawing it would never end";
}
