using System.Globalization;

namespace BeanToBite.Platform;

/// <summary>A value in a content file, which knows where it was written so that errors can point at it.</summary>
public abstract record Node(string File, int Line)
{
    public string Text => (this as Scalar)?.Value ?? throw Fault("expected a single value");

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{Text}\" is not a number");

    public int Whole => int.TryParse(Text, CultureInfo.InvariantCulture, out var whole) ? whole : throw Fault($"\"{Text}\" is not a whole number");

    public bool Truth => bool.TryParse(Text, out var truth) ? truth : throw Fault($"\"{Text}\" is neither true nor false");

    /// <summary>The entries of a list; anything else counts as a list of itself.</summary>
    public IReadOnlyList<Node> Items => (this as Sequence)?.Entries ?? [this];

    /// <summary>An empty value counts as a map without keys.</summary>
    public Map AsMap => this as Map ?? (this is Scalar { Value: "" } ? new(File, Line, []) : throw Fault("expected keys with values"));

    public ContentException Fault(string what) => new($"{File}:{Line}: {what}");
}

public sealed record Scalar(string File, int Line, string Value) : Node(File, Line);

public sealed record Sequence(string File, int Line, IReadOnlyList<Node> Entries) : Node(File, Line);

public sealed record Map(string File, int Line, OrderedDictionary<string, Node> Entries) : Node(File, Line)
{
    public Node? this[string key] => Entries.GetValueOrDefault(key);

    public Node Required(string key) => this[key] ?? throw Fault($"\"{key}\" is missing");

    public Map With(string key, Node value) => this with { Entries = new(Entries) { [key] = value } };

    public Map Without(params string[] keys) => this with { Entries = new(Entries.Where(entry => !keys.Contains(entry.Key))) };

    public void AllowOnly(params string[] keys)
    {
        if (Without(keys).Entries.FirstOrDefault() is { Key: not null } stray)
            throw stray.Value.Fault($"unknown key \"{stray.Key}\"");
    }
}
