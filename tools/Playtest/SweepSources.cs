using System.Text.RegularExpressions;

namespace BeanToBite.Playtest;

/// <summary>
/// The shipped scene and prop files as they are written, and which scenes use each: a scene uses its own file, the props that
/// it includes, and those that they include in turn.
/// </summary>
public sealed partial class SweepSources
{
    readonly Dictionary<string, HashSet<string>> users = [];
    readonly Dictionary<string, HashSet<string>> nameParameters = [];

    public SweepSources(string content)
    {
        Folder = content;
        foreach (var part in new[] { "scenes", "props" })
        {
            foreach (var path in Directory.GetFiles(Path.Combine(content, part), "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var file = Path.GetRelativePath(content, path).Replace('\\', '/');
                Texts[file] = File.ReadAllText(path);
                Files[file] = Written.Read(Texts[file]);
            }
        }

        foreach (var scene in Files.Keys.Where(IsScene))
        {
            foreach (var file in Reached(scene, []))
                (users.TryGetValue(file, out var those) ? those : users[file] = []).Add(SceneOf(scene));
        }
    }

    /// <summary>The shipped content.</summary>
    public string Folder { get; }

    /// <summary>Below the content folder, scenes first.</summary>
    public Dictionary<string, string> Texts { get; } = [];

    public Dictionary<string, Written> Files { get; } = [];

    /// <summary>The scenes that play what the file holds.</summary>
    public IReadOnlyCollection<string> UsersOf(string file) => users.TryGetValue(file, out var those) ? those : [];

    public static bool IsScene(string file) => file.StartsWith("scenes/", StringComparison.Ordinal);

    public static string SceneOf(string file) => Path.GetFileNameWithoutExtension(file);

    public static string PropFile(string prop) => $"props/{prop}.yaml";

    /// <summary>The props that a map includes by a name written out, not through a parameter.</summary>
    public static string? IncludedBy(WrittenMap map) =>
        map["prop"] is WrittenValue { Value: var prop } && !prop.Contains('$') ? PropFile(prop) : null;

    /// <summary>The parameters of a prop that end up in the name of something in it, or in a prop that it passes them to.</summary>
    public IReadOnlySet<string> NameParameters(string prop)
    {
        if (nameParameters.TryGetValue(prop, out var known))
            return known;
        // A prop that includes itself names nothing through the loop.
        HashSet<string> found = nameParameters[prop] = [];
        if (!Files.TryGetValue(prop, out var written))
            return found;
        foreach (var map in written.All.OfType<WrittenMap>())
        {
            if (map["name"] is WrittenValue { Value: var name })
                found.UnionWith(Parameters(name));
            if (IncludedBy(map) is { } inner && map["with"] is WrittenMap given)
            {
                var passed = NameParameters(inner);
                foreach (var (key, value) in given.Entries)
                {
                    if (passed.Contains(key.Value) && value is WrittenValue { Value: var through })
                        found.UnionWith(Parameters(through));
                }
            }
        }

        return found;
    }

    static IEnumerable<string> Parameters(string text) => Parameter().Matches(text).Select(match => match.Groups[1].Value);

    IEnumerable<string> Reached(string file, HashSet<string> seen)
    {
        if (!seen.Add(file) || !Files.TryGetValue(file, out var written))
            return seen;
        foreach (var prop in written.All.OfType<WrittenMap>().Select(IncludedBy).OfType<string>())
            Reached(prop, seen);
        return seen;
    }

    [GeneratedRegex(@"\$([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex Parameter();
}
