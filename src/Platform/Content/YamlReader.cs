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
            var root = ReadNode(parser, file).AsMap;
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
            throw new ContentException($"{file}:{fault.Start.Line}: {fault.Message}");
        }
        catch (InvalidOperationException)
        {
            // How the parser reports some brackets that are never closed.
            throw new ContentException($"{file}:{parser.Current?.Start.Line ?? 1}: malformed YAML");
        }
    }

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

    static Node ReadNode(Parser parser, string file)
    {
        var line = (int)parser.Current!.Start.Line;
        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Node> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadNode(parser, file));
            return new Sequence(file, line, items);
        }

        if (!parser.TryConsume<MappingStart>(out _))
            return new Scalar(file, line, parser.Consume<YamlDotNet.Core.Events.Scalar>().Value);

        OrderedDictionary<string, Node> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(parser, file);
            if (!entries.TryAdd(key.Text, ReadNode(parser, file)))
                throw key.Fault($"\"{key.Text}\" is given twice");
        }

        return new Map(file, line, entries);
    }
}
