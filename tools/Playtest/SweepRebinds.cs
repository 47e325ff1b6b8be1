using System.Text.RegularExpressions;

namespace BeanToBite.Playtest;

/// <summary>
/// Each object that a file binds by name, to a script's field or as a tap's or a button's target, bound in turn to each other
/// object of its scene, as an editor who picks the wrong name would. The bindings and the objects are found in each scene as
/// its props and repeats write it out, and each edit is made where the name is written: in a prop, or where a scene gives it
/// to one.
/// </summary>
public static partial class SweepRebinds
{
    public const string Kind = "rebinds";

    /// <summary>Written in a map in braces, a name with any of these must be quoted.</summary>
    static readonly char[] NeedQuotes = [',', ':', '[', ']', '{', '}', '#', '&', '*', '!', '|', '>', '\'', '"', '%', '@', '`'];

    public static IEnumerable<SweepCase> Of(SweepSources sources)
    {
        var content = new ContentLibrary(sources.Folder);
        HashSet<(string File, int From, string Name)> made = [];
        foreach (var scene in sources.Texts.Keys.Where(SweepSources.IsScene).Select(SweepSources.SceneOf))
        {
            var objects = Objects(content.Scene(scene).Required("objects").Items).ToList();
            var names = objects.Select(plan => plan["name"]?.Text).OfType<string>().Where(name => name != "").Distinct().ToList();
            foreach (var (binding, role) in Bindings(objects, names))
            {
                foreach (var written in WrittenAt(sources, binding, role))
                {
                    // A prop's binding, or one that a repeat makes up, is written once for many objects, and edited once.
                    foreach (var other in names)
                    {
                        if (other != binding.Text && made.Add((binding.File, written.From, other)))
                        {
                            yield return new(Kind, binding.File, written.Line, $"{role} \"{written.Value}\" -> \"{other}\"",
                                written.From, written.To, Quoted(written, other));
                        }
                    }
                }
            }
        }
    }

    static IEnumerable<Map> Objects(IEnumerable<Node> plans) =>
        plans.Select(plan => plan.AsMap).SelectMany(plan => Objects(plan["children"]?.Items ?? []).Prepend(plan));

    /// <summary>
    /// A tap's and a button's target, and each value of a script's field that names an object of the scene, or all whose names
    /// begin so (<c>wheel*</c>); the role says which, as the file writes it.
    /// </summary>
    static IEnumerable<(Scalar Binding, string Role)> Bindings(List<Map> objects, List<string> names)
    {
        foreach (var plan in objects)
        {
            foreach (var control in new[] { "tap", "button" })
            {
                if (plan[control] is Map { } part && part["target"] is Scalar target)
                    yield return (target, $"{control} target");
            }

            foreach (var (script, fields) in (plan["scripts"] as Map)?.Entries ?? [])
            {
                foreach (var (field, value) in (fields as Map)?.Entries ?? [])
                {
                    foreach (var item in value.Items.OfType<Scalar>().Where(item => Names(item.Value, names)))
                        yield return (item, $"{script} {field}");
                }
            }
        }
    }

    static bool Names(string value, List<string> names) => value is [.. var prefix, '*']
        ? names.Exists(name => name.StartsWith(prefix, StringComparison.Ordinal))
        : names.Contains(value);

    /// <summary>
    /// Where the binding is written: a value on its line that reads the same, that of its own key first; or else one that makes
    /// it up with a prop's parameter, such as <c>rub_brush_arm_$number</c>.
    /// </summary>
    static IEnumerable<WrittenValue> WrittenAt(SweepSources sources, Scalar binding, string role)
    {
        if (!sources.Files.TryGetValue(binding.File, out var written))
            return [];
        var key = role.Split(' ')[^1];
        var onItsLine = written.All.OfType<WrittenMap>().SelectMany(map => map.Entries)
            .Where(entry => entry.Key.Value != "name")
            .SelectMany(entry => (entry.Value as WrittenList)?.Items.OfType<WrittenValue>().Select(item => (entry.Key, Value: item)) ?? (entry.Value is WrittenValue value ? [(entry.Key, value)] : []))
            .Where(entry => entry.Value.Line == binding.Line)
            .ToList();
        var same = onItsLine.Where(entry => entry.Value.Value == binding.Text).OrderBy(entry => entry.Key.Value != key).Take(1);
        var madeUp = onItsLine.Where(entry => entry.Value.Value.Contains('$') && Template(entry.Value.Value).IsMatch(binding.Text));
        return same.Concat(madeUp).Select(entry => entry.Value).Take(1);
    }

    static Regex Template(string value) =>
        new($"^{string.Join(".*", Parameter().Split(value).Select(Regex.Escape))}$", RegexOptions.None, TimeSpan.FromSeconds(1));

    static string Quoted(WrittenValue written, string name) =>
        written.IsPlain && (name.IndexOfAny(NeedQuotes) >= 0 || name.StartsWith('-') || name != name.Trim()) ? $"\"{name}\"" : written.Quoted(name);

    [GeneratedRegex(@"\$[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Parameter();
}
