using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BeanToBite.Platform;

static class YamlReader
{
    public static Map Read(string file, string text)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                throw new ContentException($"{file}:1: it is empty");
            var root = ReadNode(parser, file, depth: 1).AsMap;
            parser.Consume<DocumentEnd>();
            return parser.TryConsume<DocumentStart>(out var second)
                ? throw new ContentException($"{file}:{second.Start.Line}: a file holds one document only")
                : root;
        }
        catch (YamlException fault) when (TabIndentingFrom(text, (int)fault.Start.Line, fault.Message) is { } tab)
        {
            throw new ContentException($"{file}:{tab.Line}: a tab at column {tab.Column} indents the line; indent with spaces");
        }
        catch (YamlException fault)
        {
            var words = Array.Find(Stumbles, stumble => fault.Message.Contains(stumble.Says, StringComparison.Ordinal)).Means ?? Malformed;
            throw new ContentException($"{file}:{fault.Start.Line}: {words}");
        }
        catch (InvalidOperationException)
        {
            // How the parser reports some brackets that are never closed.
            throw new ContentException($"{file}:{parser.Current?.Start.Line ?? 1}: {Malformed}");
        }
    }

    const string Malformed = "malformed YAML";

    const string Anchors = "anchors (&name) and aliases (*name) are not used in content files; write the value out in full";

    const string FitsNothingAbove = "the line fits no key or item above it; look at its indent and its brackets";

    /// <summary>What the parser says when it stumbles, and what it means to whoever edits a content file.</summary>
    static readonly (string Says, string Means)[] Stumbles =
    [
        ("While scanning a quoted scalar, found unknown escape", "an unknown escape after \"\\\" in a quoted value; write \"\\\\\" for a backslash"),
        ("While scanning a quoted scalar", "a quote that opens here is not closed"),
        ("double-quoted scalar", "a quote that opens here is not closed"),
        ("could not find expected ':'", "a key without its \":\"; write a key and its value as key: value"),
        ("found invalid mapping", "a \": \" inside a value reads as a key; quote the value, or line the key up with the others"),
        ("did not find expected key", FitsNothingAbove),
        ("did not find expected '-' indicator", FitsNothingAbove),
        ("cannot start any token", "a value cannot start with @ or `; quote it"),
        ("find expected <document end>", "a bracket is closed that was not opened"),
        ("did not find expected ',' or ']'", "a list in [ ] lacks a \",\" or its \"]\""),
        ("did not find expected ',' or '}'", "a map in { } lacks a \",\" or its \"}\""),
        ("did not find expected node content", "a value is missing here"),
    ];

    /// <summary>
    /// The parser blames a tab on the value that it interrupts, which may start lines earlier; this finds the tab itself, in
    /// the first line from there on whose indent holds one.
    /// </summary>
    static (int Line, int Column)? TabIndentingFrom(string text, int firstLine, string complaint)
    {
        if (!complaint.Contains(" tab ", StringComparison.Ordinal))
            return null;
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var line = Math.Max(firstLine, 1); line <= lines.Length; line++)
        {
            var indent = lines[line - 1].Length - lines[line - 1].TrimStart(' ', '\t').Length;
            if (lines[line - 1].IndexOf('\t', 0, indent) is >= 0 and var tab)
                return (line, tab + 1);
        }

        return null;
    }

    static Node ReadNode(Parser parser, string file, int depth)
    {
        var line = (int)parser.Current!.Start.Line;
        // Each level is a call, and a file of nothing but brackets would overflow the stack, which ends the program unheard.
        if (depth > ContentLimits.MostDepth)
            throw new ContentException($"{file}:{line}: the values nest more than {ContentLimits.MostDepth} deep");
        // A value given once and used again elsewhere would be two places to keep in step, and a scene file has no need of it.
        if (parser.Current is AnchorAlias or NodeEvent { Anchor.IsEmpty: false })
            throw new ContentException($"{file}:{line}: {Anchors}");
        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadNode(parser, file, depth + 1));
            return new Sequence(file, line, items);
        }

        if (!parser.TryConsume<MappingStart>(out _))
            return new Scalar(file, line, parser.Consume<YamlDotNet.Core.Events.Scalar>().Value);

        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(parser, file, depth + 1);
            if (!entries.TryAdd(key.Text, ReadNode(parser, file, depth + 1)))
                throw key.Fault($"\"{key.Text}\" is given twice");
        }

        return new Map(file, line, entries);
    }
}
