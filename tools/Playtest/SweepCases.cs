using System.Globalization;

namespace BeanToBite.Playtest;

/// <summary>The edits that the sweep tries, each found by reading the shipped files as they are written.</summary>
public static class SweepCases
{
    /// <summary>The kinds that a sweep of no kind runs in full; the sounds sweep is longer than the check can wait for, and runs by hand.</summary>
    public static readonly string[] Kinds = ["names", "cuts", "numbers"];

    /// <summary>The kinds that a sweep of no kind runs a sample of, as each has thousands of cases.</summary>
    public static readonly string[] Sampled = ["lines", "keys", SweepRebinds.Kind];

    /// <summary>Each far out of any sensible range, in one direction or the other.</summary>
    static readonly string[] OddNumbers = ["1e30", "1e-30", "-1e30"];

    public static IEnumerable<SweepCase> Of(string kind, SweepSources sources) => kind switch
    {
        "names" => sources.Files.SelectMany(file => Names(sources, file.Key, file.Value)),
        "cuts" => sources.Texts.SelectMany(file => Cuts(file.Key, file.Value)),
        "numbers" => sources.Files.SelectMany(file => Numbers(file.Key, file.Value)),
        "lines" => sources.Texts.SelectMany(file => SweepOmissions.Lines(file.Key, file.Value)),
        "keys" => sources.Files.SelectMany(file => SweepOmissions.Keys(file.Key, sources.Texts[file.Key], file.Value).OrderBy(edit => edit.From)),
        SweepRebinds.Kind => SweepRebinds.Of(sources),
        SweepSounds.Kind => SweepSounds.Of(sources),
        _ => throw new PlaytestFailure($"sweep takes {string.Join(", ", [.. Kinds, .. Sampled])} or {SweepSounds.Kind}, not \"{kind}\""),
    };

    /// <summary>
    /// Every name that the file gives: an object's, a sound's, and one given to a prop that names something after it. Each is
    /// renamed alone, to a name that no file holds.
    /// </summary>
    static IEnumerable<SweepCase> Names(SweepSources sources, string file, Written written)
    {
        List<WrittenValue> names = [];
        var root = (WrittenMap)written;
        var objects = written.All.OfType<WrittenMap>()
            .SelectMany(map => new[] { map["objects"], map["children"] }.OfType<WrittenList>().SelectMany(list => list.Items.OfType<WrittenMap>()))
            .Concat(SweepSources.IsScene(file) ? [] : [root]);
        names.AddRange(objects.Select(map => map["name"]).OfType<WrittenValue>());
        foreach (var map in written.All.OfType<WrittenMap>())
        {
            if (map["sounds"] is WrittenMap sounds)
                names.AddRange(sounds.Entries.Select(entry => entry.Key));
            if (SweepSources.IncludedBy(map) is { } prop && map["with"] is WrittenMap given)
                names.AddRange(Given(given, sources.NameParameters(prop)));
        }

        // Defaults that a prop names something after when it is given nothing else.
        if (!SweepSources.IsScene(file) && root["params"] is WrittenMap defaults)
            names.AddRange(Given(defaults, sources.NameParameters(file)));

        foreach (var name in names.Where(name => name.Value != "" && !IsAParameter(name.Value)).Distinct())
        {
            var fresh = Renamed(name.Value);
            while (sources.Texts.Values.Any(text => text.Contains(fresh, StringComparison.Ordinal)))
                fresh = Renamed(fresh);
            yield return new("names", file, name.Line, $"\"{name.Value}\" -> \"{fresh}\"", name.From, name.To, name.Quoted(fresh));
        }
    }

    /// <summary>A name that is all a prop's parameter is renamed where the parameter is given.</summary>
    static bool IsAParameter(string name) => name.StartsWith('$') && name.Skip(1).All(char.IsLetterOrDigit);

    /// <summary>A name made up with a number or a parameter, such as <c>wheel$i</c>, is renamed ahead of it: <c>wheel_$i</c>.</summary>
    static string Renamed(string name) => name.IndexOf('$') is >= 0 and var at ? name.Insert(at, "_") : name + "_";

    static IEnumerable<WrittenValue> Given(WrittenMap given, IReadOnlySet<string> naming) =>
        given.Entries.Where(entry => naming.Contains(entry.Key.Value)).Select(entry => entry.Value).OfType<WrittenValue>();

    /// <summary>The file cut after each of its lines but the last, as a save cut short at any moment would leave it.</summary>
    static IEnumerable<SweepCase> Cuts(string file, string text)
    {
        var lines = text.Split('\n').Length - (text.EndsWith('\n') ? 1 : 0);
        var at = 0;
        for (var kept = 1; kept < lines; kept++)
        {
            at = text.IndexOf('\n', at) + 1;
            yield return new("cuts", file, kept, $"cut after line {kept} of {lines}", at, text.Length, "");
        }
    }

    static IEnumerable<WrittenValue> Scalars(Written value) => value switch
    {
        WrittenValue scalar => [scalar],
        WrittenList list => list.Items.SelectMany(Scalars),
        _ => [],
    };

    /// <summary>Every number written as a value, each set in turn to each odd number; names and keys are left alone.</summary>
    static IEnumerable<SweepCase> Numbers(string file, Written written)
    {
        var values = written.All.OfType<WrittenMap>()
            .SelectMany(map => map.Entries.Where(entry => entry.Key.Value != "name").Select(entry => entry.Value))
            .SelectMany(Scalars)
            .Where(value => value.IsPlain && double.TryParse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            .OrderBy(value => value.From);
        foreach (var number in values)
        {
            foreach (var odd in OddNumbers)
                yield return new("numbers", file, number.Line, $"{number.Value} -> {odd}", number.From, number.To, odd);
        }
    }
}
