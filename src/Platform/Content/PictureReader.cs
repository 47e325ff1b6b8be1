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

    const string Allowed = "a picture may refer only to a part of itself, as \"#name\", and to a PNG or JPEG image written into it as \"data:\"";

    readonly PictureParts parts = new();
    readonly int[] open = new int[PictureFile.MostDepth];
    readonly string[] openNames = new string[PictureFile.MostDepth];
    IXmlLineInfo at = null!;
    Names names = null!;

    public List<string> Faults { get; } = [];

    /// <summary>Whether the reader came to the picture's first element.</summary>
    public bool IsPicture { get; private set; }

    public Box ViewBox { get; private set; }

    /// <summary>Reads up to the first element, and its view box.</summary>
    /// <returns>Why what is read is no picture that can be placed, or nothing if it is one.</returns>
    public string? ReadRoot(XmlReader svg)
    {
        at = (IXmlLineInfo)svg;
        names = new(svg.NameTable.Add("http://www.w3.org/2000/xmlns/"), svg.NameTable.Add("id"), svg.NameTable.Add("attributeName"));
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
        return null;
    }

    /// <summary>Reads the whole picture; it stops at the first fault that is not a reference, as the rest could be far larger.</summary>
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
            return Stop(PictureParts.TooDeep);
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
                Address(value, element, new(svg.Name));
            else if ((object)name == names.Animated && IsAddress(value[(value.IndexOf(':') + 1)..].Trim()))
                Name($"the picture animates its {value}, which would change what it refers to; a picture must not");
            else
                Style(value, element, new(svg.Name));
        }

        svg.MoveToElement();
        return parts.Weight <= PictureFile.MostElements || Stop(PictureParts.TooMany);
    }

    /// <summary>An attribute that holds an address, whatever its case, as a lenient drawer might take it.</summary>
    static bool IsAddress(string name) => name.Length is 3 or 4
        && (name.Equals("href", StringComparison.OrdinalIgnoreCase) || name.Equals("src", StringComparison.OrdinalIgnoreCase)
            || name.Equals("base", StringComparison.OrdinalIgnoreCase));

    void Text(string text, int depth) => Style(text, open[depth - 1], new(openNames[depth - 1], InText: true));

    /// <summary>Names the first reference in the text that leads outside the picture.</summary>
    void Style(string text, int element, Place where)
    {
        if (!StyleReferences.MayReferIn(text))
            return;
        var named = Faults.Count;
        foreach (var (lines, how, target) in StyleReferences.In(text))
        {
            if (how is not ("url" or "src"))
                Name($"the picture refers to something outside itself in {how}{(how == "@import" ? "" : "(…)")} of {where}; {Allowed}", lines);
            else if (target.StartsWith('#') && where.IsStyleSheet)
                Name($"the picture's style sheet reuses \"{target}\"; reuse a part in the style of the element itself, where what it draws can be counted", lines);
            else if (target.StartsWith('#'))
                parts.Reuse(element, target[1..].Trim());
            else if (target.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
                Embedded(target, element, where, lines, $"{how}(…) of ");
            else
                Name($"the picture refers to something outside itself in {how}(…) of {where}; {Allowed}", lines);
            if (Faults.Count > named)
                return;
        }
    }

    void Address(string value, int element, Place where)
    {
        if (value.StartsWith('#'))
            parts.Reuse(element, value[1..].Trim());
        else if (value.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            Embedded(value, element, where);
        else
            Name($"the picture refers to something outside itself in {where}; {Allowed}");
    }

    void Embedded(string address, int element, Place where, int linesBelow = 0, string how = "")
    {
        if (EmbeddedImage.Pixels(address) is { } pixels)
            parts.AddWeight(element, (pixels + 4095) / 4096);
        else
            Name($"the picture holds data in {how}{where} that is not a PNG or JPEG image in base64; nothing else may be written into a picture, "
                + "as an SVG written in could refer outside it again", linesBelow);
    }

    /// <summary>A processing instruction, such as xml-stylesheet, may fetch what it names.</summary>
    void Instruction(XmlReader svg)
    {
        if (svg.NodeType == XmlNodeType.ProcessingInstruction)
            Name($"the picture has a processing instruction, <?{svg.Name} …?>, which could fetch a style sheet; a picture must not have one");
    }

    /// <param name="linesBelow">How far below the start of the attribute or text that the reader is at the fault stands.</param>
    void Name(string fault, int linesBelow = 0)
    {
        if (Faults.Count < MostNamed)
            Faults.Add($"{file}:{at.LineNumber + linesBelow}: {fault}");
        else if (Faults.Count == MostNamed)
            Faults.Add($"{file}: the picture refers outside itself in more places than these first {MostNamed}");
    }

    /// <param name="Declarations">The namespace of the attributes that declare namespaces, which refer to nothing.</param>
    /// <param name="Animated">The attribute that names what an animation changes.</param>
    sealed record Names(string Declarations, string Id, string Animated);

    /// <summary>Where in the picture a reference stands, to be put into words only when it is named.</summary>
    /// <param name="Name">The attribute, or the element in whose text it stands.</param>
    readonly record struct Place(string Name, bool InText = false)
    {
        /// <summary>A style sheet's rules may match any number of elements, so that what it reuses cannot be counted.</summary>
        public bool IsStyleSheet => InText && Name == "style";

        public override string ToString() => !InText ? $"its {Name}" : IsStyleSheet ? "its style sheet" : $"the text of its {Name}";
    }

    bool Stop(string fault)
    {
        Faults.Add($"{file}:{at.LineNumber}: {fault}");
        return false;
    }
}
