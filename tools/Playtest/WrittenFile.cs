using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BeanToBite.Playtest;

/// <summary>A content file as it is written: every value knows where in the text it stands, so that one can be changed in place.</summary>
public abstract record Written
{
    /// <summary>Every value in it and below it, keys included, in the order written.</summary>
    public abstract IEnumerable<Written> All { get; }

    /// <exception cref="YamlException">The text is not YAML.</exception>
    public static Written Read(string text)
    {
        var parser = new Parser(new StringReader(text));
        parser.Consume<StreamStart>();
        return parser.TryConsume<DocumentStart>(out _) ? ReadValue(parser) : new WrittenMap([]);
    }

    static Written ReadValue(Parser parser)
    {
        if (parser.TryConsume<SequenceStart>(out _))
        {
            List<Written> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadValue(parser));
            return new WrittenList(items);
        }

        if (!parser.TryConsume<MappingStart>(out _))
        {
            var scalar = parser.Consume<YamlDotNet.Core.Events.Scalar>();
            return new WrittenValue(scalar.Value, (int)scalar.Start.Index, (int)scalar.End.Index, (int)scalar.Start.Line, scalar.Style);
        }

        List<(WrittenValue, Written)> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
            entries.Add(((WrittenValue)ReadValue(parser), ReadValue(parser)));
        return new WrittenMap(entries);
    }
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
    public Written? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Value == key).Value;

    public override IEnumerable<Written> All =>
        Entries.SelectMany(entry => entry.Key.All.Concat(entry.Value.All)).Prepend(this);
}
