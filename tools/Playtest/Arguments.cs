namespace BeanToBite.Playtest;

/// <summary>What follows the verb: perhaps a scene (or the kind of sweep), then options with one value each.</summary>
sealed class Arguments
{
    static readonly string[] Known = ["--shots", "--seed", "--runs", "--size", "--keep", "--part", "--ads", "--file", "--sample"];

    readonly Dictionary<string, string> options = [];

    public Arguments(string[] words)
    {
        Scene = words is [var first, ..] && !first.StartsWith("--", StringComparison.Ordinal) ? first : null;
        foreach (var option in words.Skip(Scene is null ? 0 : 1).Chunk(2))
        {
            options[option[0]] = option is [var name, var value] && Known.Contains(name)
                ? value
                : throw new PlaytestFailure($"\"{option[0]}\" is unknown or lacks its value; see --help");
        }
    }

    public string? Scene { get; }

    public string? Text(string option) => options.GetValueOrDefault(option);

    /// <summary>One of the words allowed, the first if the option is not given.</summary>
    public string Choice(string option, params string[] allowed) => Text(option) switch
    {
        null => allowed[0],
        var text when allowed.Contains(text) => text,
        var text => throw new PlaytestFailure($"{option} needs one of {string.Join(", ", allowed)}, not \"{text}\""),
    };

    /// <summary>Null if the option is not given.</summary>
    public int? Number(string option) => Text(option) is null ? null : Number(option, 0);

    public int Number(string option, int otherwise) => Text(option) switch
    {
        null => otherwise,
        var text when int.TryParse(text, out var number) && number >= 0 => number,
        var text => throw new PlaytestFailure($"{option} needs a whole number, not \"{text}\""),
    };
}
