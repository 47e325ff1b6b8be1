using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BeanToBite.Playtest;

/// <summary>A content file as it is written: every value knows where in the text it stands, so that one can be changed in place.</summary>
public abstract record Written
{
    /// <summary>Every value in it and below it, keys included, in the order written.</summary>
    public abstract IEnumerable<Written> All { get; }

    /// <summary>Where its text ends: after the closing quote, bracket or brace, if it has one.</summary>
    public int End { get; init; }

    /// <exception cref="YamlException">The text is not YAML.</exception>
    public static Written Read(string text)
    {
        var parser = new Parser(new StringReader(text));
        parser.Consume<StreamStart>();
        return parser.TryConsume<DocumentStart>(out _) ? ReadValue(parser, text) : new WrittenMap([]);
    }

    static Written ReadValue(Parser parser, string text)
    {
        if (parser.TryConsume<SequenceStart>(out var list))
        {
            List<Written> items = [];
            while (parser.Current is not SequenceEnd)
                items.Add(ReadValue(parser, text));
            return new WrittenList(items) { End = EndOf(text, parser.Consume<SequenceEnd>(), list.Style == SequenceStyle.Flow ? ']' : null) };
        }

        if (!parser.TryConsume<MappingStart>(out var start))
        {
            var scalar = parser.Consume<YamlDotNet.Core.Events.Scalar>();
            return new WrittenValue(scalar.Value, (int)scalar.Start.Index, (int)scalar.End.Index, (int)scalar.Start.Line, scalar.Style) { End = (int)scalar.End.Index };
        }

        List<(WrittenValue, Written)> entries = [];
        while (parser.Current is not MappingEnd)
            entries.Add(((WrittenValue)ReadValue(parser, text), ReadValue(parser, text)));
        return new WrittenMap(entries) { InBraces = start.Style == MappingStyle.Flow, End = EndOf(text, parser.Consume<MappingEnd>(), start.Style == MappingStyle.Flow ? '}' : null) };
    }

    /// <summary>The reader puts the end of a list or map in brackets at its closing bracket, not after it.</summary>
    static int EndOf(string text, ParsingEvent end, char? closing) =>
        closing is { } bracket ? text.IndexOf(bracket, (int)end.Start.Index) + 1 : (int)end.End.Index;
}

public sealed record WrittenValue(string Value, int From, int To, int Line, ScalarStyle Style) : Written
{
    public bool IsPlain => Style == ScalarStyle.Plain;

    public override IEnumerable<Written> All => [this];

    /// <summary>The text that writes another value in this one's place, quoted as this one is.</summary>
    public string Quoted(string value) => Style switch
    {
        ScalarStyle.DoubleQuoted => $"\"{value}\"",
        ScalarStyle.SingleQuoted => $"'{value}'",
        _ => value,
    };
}

public sealed record WrittenList(IReadOnlyList<Written> Items) : Written
{
    public override IEnumerable<Written> All => Items.SelectMany(item => item.All).Prepend(this);
}

public sealed record WrittenMap(IReadOnlyList<(WrittenValue Key, Written Value)> Entries) : Written
{
    /// <summary>Written on one line or few, as <c>{ key: value, ... }</c>.</summary>
    public bool InBraces { get; init; }

    public Written? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Value == key).Value;

    public override IEnumerable<Written> All =>
        Entries.SelectMany(entry => entry.Key.All.Concat(entry.Value.All)).Prepend(this);
}
