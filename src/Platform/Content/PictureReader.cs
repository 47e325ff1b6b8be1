using System.Globalization;
using System.Xml;

namespace BeanToBite.Platform;

/// <summary>
/// Walks a picture once, from its first element to its end: names each reference that leads anywhere but to a part of the
/// picture itself or to an image written into it, wherever it stands, and measures what the drawer would make of it.
/// </summary>
sealed class PictureReader(string file)
{
    public const string NotAPicture = "not an SVG picture";

    /// <summary>After these, a picture is plainly hostile, and more would only bury the other files' faults.</summary>
    const int MostNamed = 20;

    readonly PictureParts parts = new();
    readonly int[] open = new int[PictureFile.MostDepth];
    readonly string[] openNames = new string[PictureFile.MostDepth];
    IXmlLineInfo at = null!;
    Names names = null!;

    public List<string> Faults { get; } = [];

    /// <summary>Whether the reader came to the picture's first element.</summary>
    public bool IsPicture { get; private set; }

    public Box ViewBox { get; private set; }

    /// <summary>Whether the first element was read without a fault, so that <see cref="ViewBox"/> places the picture.</summary>
    public bool Placed { get; private set; }

    /// <summary>Reads up to the first element, and its view box.</summary>
    /// <returns>Why what is read is no picture that can be placed, or nothing if it is one.</returns>
    public string? ReadRoot(XmlReader svg)
    {
        at = (IXmlLineInfo)svg;
        var table = svg.NameTable;
        names = new(table.Add("http://www.w3.org/2000/xmlns/"), table.Add("id"), table.Add("attributeName"));
        while (svg.Read() && svg.NodeType != XmlNodeType.Element)
            Instruction(svg);
        IsPicture = svg is { NodeType: XmlNodeType.Element, LocalName: "svg" };
        if (!IsPicture)
            return $"{file}: {NotAPicture}";

        var numbers = (svg.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        if (numbers is not [var x, var y, > 0 and var width, > 0 and var height] || !numbers.All(float.IsFinite))
            return $"{file}: the picture needs a viewBox of four numbers";

        ViewBox = new(new(x, y), new(x + width, y + height));
        Placed = true;
        return null;
    }

    /// <summary>Reads the whole picture. It stops at the first fault that is not a reference, as the rest could be far larger.</summary>
    public void Walk(XmlReader svg)
    {
        if (ReadRoot(svg) is { } fault)
        {
            Faults.Add(fault);
            return;
        }

        do
        {
            if (svg.NodeType == XmlNodeType.Element && !Element(svg))
                return;
            if (svg.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                Text(svg.Value, svg.Depth);
            Instruction(svg);
        }
        while (svg.Read());

        if (parts.Fault(file) is { } tooLarge)
            Faults.Add(tooLarge);
    }

    bool Element(XmlReader svg)
    {
        if (svg.Depth >= PictureFile.MostDepth)
            return Stop(PictureFaults.TooDeep);
        if (svg.LocalName.Equals("filter", StringComparison.OrdinalIgnoreCase))
            Name(PictureFaults.Filters("a filter element"));
        var element = parts.Add(svg.Depth == 0 ? -1 : open[svg.Depth - 1], at.LineNumber);
        (open[svg.Depth], openNames[svg.Depth]) = (element, svg.LocalName);
        for (var more = svg.MoveToFirstAttribute(); more; more = svg.MoveToNextAttribute())
        {
            // The names are those of the reader's table, which holds each name once, and so are compared as they are met.
            var (name, value) = (svg.LocalName, svg.Value);
            if ((object)svg.NamespaceURI == names.Declarations)
                continue;
            if ((object)name == names.Id)
                parts.Name(element, value.Trim());
            else if (IsAddress(name))
                Address(value, element, new(svg));
            else if ((object)name == names.Animated && IsAddress(value[(value.IndexOf(':') + 1)..].Trim()))
                Name(PictureFaults.Animates(value));
            else
                Style(value, element, new(svg));
        }

        svg.MoveToElement();
        return parts.Weight <= PictureFile.MostElements || Stop(PictureFaults.TooMany);
    }

    /// <summary>An attribute that holds an address, whatever its case, as a lenient drawer might take it.</summary>
    static bool IsAddress(string name) => name.Length is 3 or 4
        && (name.Equals("href", StringComparison.OrdinalIgnoreCase) || name.Equals("src", StringComparison.OrdinalIgnoreCase)
            || name.Equals("base", StringComparison.OrdinalIgnoreCase));

    void Text(string text, int depth) => Style(text, open[depth - 1], new(null, openNames[depth - 1]));

    /// <summary>Names the first reference in the text that leads outside the picture.</summary>
    void Style(string text, int element, Place where)
    {
        if (!StyleReferences.MayReferIn(text))
            return;
        var named = Faults.Count;
        foreach (var (lines, how, target) in StyleReferences.In(text))
        {
            if (StyleReferences.IsFilter(how))
                Name(PictureFaults.Filters($"{how}(…) of {where}"), lines);
            else if (how is not ("url" or "src"))
                Name(PictureFaults.Outside($"{how}{(how == "@import" ? "" : "(…)")} of {where}"), lines);
            else if (target.StartsWith('#') && where.IsStyleSheet)
                Name(PictureFaults.SheetReuses(target), lines);
            else if (target.StartsWith('#'))
                parts.Reuse(element, target[1..].Trim());
            else if (target.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
                Embedded(target, element, $"{how}(…) of {where}", lines);
            else
                Name(PictureFaults.Outside($"{how}(…) of {where}"), lines);
            if (Faults.Count > named)
                return;
        }
    }

    void Address(string value, int element, Place where)
    {
        if (value.StartsWith('#'))
            parts.Reuse(element, value[1..].Trim());
        else if (value.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            Embedded(value, element, where.ToString());
        else
            Name(PictureFaults.Outside(where.ToString()));
    }

    /// <summary>An image written in counts as an element for each 64 by 64 pixels, as a few bytes can claim a huge image.</summary>
    void Embedded(string address, int element, string where, int linesBelow = 0)
    {
        if (EmbeddedImage.Pixels(address) is { } pixels)
            parts.AddWeight(element, (pixels + 4095) / 4096);
        else
            Name(PictureFaults.Data(where), linesBelow);
    }

    /// <summary>A processing instruction, such as xml-stylesheet, may fetch what it names.</summary>
    void Instruction(XmlReader svg)
    {
        if (svg.NodeType == XmlNodeType.ProcessingInstruction)
            Name(PictureFaults.Instruction(svg.Name));
    }

    /// <param name="linesBelow">How far below the start of the attribute or text that the reader is at the fault stands.</param>
    void Name(string fault, int linesBelow = 0)
    {
        if (Faults.Count < MostNamed)
            Faults.Add($"{file}:{at.LineNumber + linesBelow}: {fault}");
        else if (Faults.Count == MostNamed)
            Faults.Add($"{file}: {PictureFaults.MoreThan(MostNamed)}");
    }

    /// <param name="Declarations">The namespace of the attributes that declare namespaces, which refer to nothing.</param>
    /// <param name="Animated">The attribute that names what an animation changes.</param>
    sealed record Names(string Declarations, string Id, string Animated);

    /// <summary>Where in the picture a reference stands, put into words only when it is named.</summary>
    /// <param name="Attribute">The reader, while it stands on the attribute that holds the reference.</param>
    /// <param name="TextOf">Else the element in whose text it stands.</param>
    readonly record struct Place(XmlReader? Attribute, string? TextOf = null)
    {
        /// <summary>A style sheet's rules may match any number of elements, so that what it reuses cannot be counted.</summary>
        public bool IsStyleSheet => TextOf == "style";

        public override string ToString() =>
            Attribute is { } reader ? $"its {reader.Name}" : IsStyleSheet ? "its style sheet" : $"the text of its {TextOf}";
    }

    bool Stop(string fault)
    {
        Faults.Add($"{file}:{at.LineNumber}: {fault}");
        return false;
    }
}
