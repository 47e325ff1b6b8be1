using System.Xml;

namespace BeanToBite.Platform;

/// <summary>
/// Checks all the content as the game starts, so that a damaged install or a broken edit is named then, and not when a child
/// has played up to it. Every scene is built, one at a time and without coming to life; every object that its scripts declare
/// that they find must be in it, carrying what they need of it; and every picture and sound that a file names must be there,
/// and is read to its end.
/// </summary>
static class ContentCheck
{
    /// <summary>A line for each fault: the file, below the content folder, and what is wrong with it.</summary>
    public static List<string> Run(ContentLibrary content, ScriptCatalog catalog)
    {
        SortedSet<string> faults = new(LinkCheck.Run(content.Values), StringComparer.Ordinal);
        var named = new NamedFiles(content, catalog);
        foreach (var prop in content.PropNames)
            Guard($"props/{prop}.yaml", faults, () => named.CheckFile(content.Prop(prop)));

        HashSet<(string File, string Path)> files = [];
        if (content.FilesNamed(ContentLibrary.Icon).Find(file => file.File.EndsWith(".svg", StringComparison.Ordinal)) is { File: not null } icon)
            files.Add(icon);
        else
            faults.Add($"art/{ContentLibrary.Icon}.svg: the file is missing, and the window shows it as its icon");

        NameTable names = new();
        var pictures = ReadPictures(content, names);
        var world = World.Apart(content, catalog, new Quiet());
        Dictionary<SceneObject, Node> lasting = [];
        var reach = new SceneReach(content);
        foreach (var scene in reach.Scenes)
        {
            var file = SceneFile(scene);
            Guard(file, faults, () =>
            {
                var written = content.Read(file);
                named.CheckFile(written);
                var plan = content.Expand(written);
                Collect(content, plan, files);
                var built = world.BuildApart(plan);
                faults.UnionWith(reach.Follow(scene, file, built.Scripts));
                if (!built.Scripts.Any(script => script.Script is ITellsTheScene))
                    throw new ContentException($"{file}: no script tells this scene's steps; the scene's own script is missing");
                faults.UnionWith(MissingFinds(built, new(lasting.Concat(built.WrittenAt)), file));
                faults.UnionWith(MissingBound(built, file));
                faults.UnionWith(WiringCheck.Run(built, file));
                // What the first scene keeps is there in every later one.
                if (scene == content.SceneNames[0])
                {
                    foreach (var (thing, where) in built.WrittenAt.Where(made => Outlasts(Root(made.Key))))
                        lasting[thing] = where;
                }
            }, alreadyNamed: named.Faults);
        }

        Guard(ContentLibrary.SettingsFile, faults, () =>
        {
            foreach (var (setting, kind) in named.NamedSettings)
            {
                if (content.Values[setting] is { } value)
                    named.CheckSetting(value, kind);
            }
        });
        faults.UnionWith(named.Faults);
        files.UnionWith(named.Found);
        foreach (var (file, path) in files)
        {
            Guard(file, faults, () =>
            {
                if (file.EndsWith(".svg", StringComparison.Ordinal))
                    faults.UnionWith(pictures.TryGetValue(path, out var read) ? read() : PictureFile.Check(path, file, names).Faults);
                else
                    FileHeaders.CheckClip(path, file);
            });
        }

        return [.. faults];
    }

    static string SceneFile(string scene) => $"scenes/{scene}.yaml";

    /// <summary>
    /// Every picture read whole, once, before any scene is built, so that building them finds each view box read already;
    /// what each read found is told when the files that the scenes name are checked, as an unused picture is not.
    /// </summary>
    /// <returns>For each picture on disk, its faults, or the fault that stopped its read, thrown again.</returns>
    static Dictionary<string, Func<IReadOnlyList<string>>> ReadPictures(ContentLibrary content, XmlNameTable names)
    {
        Dictionary<string, Func<IReadOnlyList<string>>> read = [];
        foreach (var (name, path) in content.Pictures)
        {
            try
            {
                var picture = PictureFile.Check(path, $"art/{name}.svg", names);
                if (picture.Placed)
                    content.Placed(name, picture.ViewBox);
                // The faults alone are kept: the reader holds the parts that it measured, and the XML reader with its buffers.
                var faults = picture.Faults;
                read[path] = () => faults;
            }
            catch (Exception fault)
            {
                read[path] = () => throw fault;
            }
        }

        return read;
    }

    /// <summary>
    /// A fault ends the check of one file only, and names it: a fault that comes from a prop is named with the scene that
    /// uses it, unless the prop has been named for it already; and one that nobody expected still says which file it was.
    /// </summary>
    static void Guard(string file, SortedSet<string> faults, Action check, IReadOnlyCollection<string>? alreadyNamed = null)
    {
        try
        {
            check();
        }
        catch (ContentException fault) when (fault.Message.StartsWith(file + ":", StringComparison.Ordinal))
        {
            faults.Add(fault.Message);
        }
        catch (ContentException fault)
        {
            if (alreadyNamed?.Contains(fault.Message) != true)
                faults.Add($"{file}: {fault.Message}");
        }
        catch (Exception fault)
        {
            // A script's constructor that throws is reported as a failed invocation, which says nothing.
            var cause = fault is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : fault;
            faults.Add($"{file}: {cause.GetType().Name}: {cause.Message.Split('\n')[0]}");
        }
    }

    /// <summary>
    /// Each name that a script declares it finds and the scene lacks, once for each kind of script, at the first object that
    /// has one; a found object that lacks what the script reads of it, or that shares its name with another active object,
    /// at the line of that object. A script that serves many scenes says what its object needs of this one.
    /// </summary>
    static IEnumerable<string> MissingFinds(SceneBuilder built, Dictionary<SceneObject, Node> writtenAt, string file)
    {
        var present = writtenAt.Keys.Where(thing => !thing.IsDestroyed).ToLookup(thing => thing.Name);
        string At(Node where) => where.File == file ? $"{file}:{where.Line}" : $"{file}: {where.File}:{where.Line}";
        HashSet<string> told = [];
        foreach (var (script, fields) in built.Scripts)
        {
            var kind = script.GetType();
            var where = At(fields);
            var (finds, fault) = script is IServesManyScenes many ? many.NeedsIn(present) : (Declared.Of(kind), null);
            if (fault is not null)
                yield return $"{where}: {kind.Name} of \"{script.Owner.Name}\": {fault}";
            foreach (var each in finds.Where(finds => !finds.Optional))
            {
                foreach (var name in each.Names)
                {
                    var active = present[name].Where(thing => thing.ActiveInScene).Take(2).ToList();
                    var found = active.FirstOrDefault() ?? present[name].FirstOrDefault();
                    var needer = $"{kind.Name} of \"{script.Owner.Name}\"";
                    if (found is null)
                    {
                        if (told.Add($"{kind.Name} {name}"))
                            yield return $"{where}: {needer} finds \"{name}\", but no object is named so";
                    }
                    else if (Lacks(found, each, $"{needer} finds it for", $"{needer} finds") is { } lack && told.Add($"{kind.Name} {name} {lack.What}"))
                    {
                        yield return $"{At(writtenAt[found])}: {lack.Fault}";
                    }

                    if (active.Count == 2 && told.Add($"two {name}"))
                        yield return $"{At(writtenAt[active[1]])}: a second active object is named \"{name}\", which {needer} finds";
                }
            }
        }
    }

    /// <summary>
    /// What the scripts need of the objects that the files bind to their fields, at the binding's line, and of their own
    /// objects, at the script's: the same rule as for a name found, said once for each line and part.
    /// </summary>
    static IEnumerable<string> MissingBound(SceneBuilder built, string file)
    {
        HashSet<string> told = [];
        var found = built.Needs.Any(need => need.Finds.Switched) ? FoundNames(built) : [];
        foreach (var need in built.Needs)
        {
            var where = need.Where.File == file ? $"{file}:{need.Where.Line}" : $"{file}: {need.Where.File}:{need.Where.Line}";
            foreach (var thing in need.Things.Where(thing => !thing.IsDestroyed))
            {
                var fault = Lacks(thing, need.Finds, need.Needer, need.Needer)?.Fault ?? (need.Finds.Switched ? Hides(thing, need, found) : null);
                if (fault is not null && told.Add($"{where} {fault}"))
                    yield return $"{where}: {fault}";
            }
        }
    }

    /// <summary>Every name that a script of the scene finds, as the scene's own objects answer it.</summary>
    static HashSet<string> FoundNames(SceneBuilder built)
    {
        var present = built.Made.Where(thing => !thing.IsDestroyed).ToLookup(thing => thing.Name);
        return [.. built.Scripts.SelectMany(each => each.Script is IServesManyScenes many ? many.NeedsIn(present).Finds : Declared.Of(each.Script.GetType()))
            .SelectMany(finds => finds.Names)];
    }

    /// <summary>A found object that switching the bound one off would hide: the bound one itself, or one within it but its child.</summary>
    static string? Hides(SceneObject thing, Need need, HashSet<string> found)
    {
        if (found.Contains(thing.Name) && thing.Name != need.Finds.FoundAs)
            return $"\"{thing.Name}\" is found by name, and {need.Needer} one that it can switch off";
        var hidden = Within(thing, need.Finds.Child).FirstOrDefault(inner => found.Contains(inner.Name));
        return hidden is null ? null : $"\"{thing.Name}\" holds \"{hidden.Name}\", which is found by name, and {need.Needer} one that it can switch off";
    }

    /// <summary>Everything within it, but what lies within the child that it keeps.</summary>
    static IEnumerable<SceneObject> Within(SceneObject thing, string? kept) =>
        thing.Children.Where(child => child.Name != kept).SelectMany(child => Within(child, kept).Prepend(child));

    /// <summary>
    /// The first of what the declaration reads that the object lacks, or has in a form of no use to the script; in words that
    /// say why the script wants it (<paramref name="wantsFor"/>) and who asks (<paramref name="asks"/>).
    /// </summary>
    static (string What, string Fault)? Lacks(SceneObject found, FindsAttribute each, string wantsFor, string asks)
    {
        var name = found.Name;
        if (Array.Find(each.Kinds, part => !Carries(found, part)) is { } lacking)
            return (lacking.Name, $"\"{name}\" has no {lacking.Name}, which {wantsFor}");
        foreach (var part in each.Kinds)
        {
            if (found.Components.First(part.IsInstanceOfType).UselessToAFinder() is { } why)
                return (part.Name, $"the {part.Name} of \"{name}\", which {asks}, {why}");
        }

        return each.Child is { } child && !found.Children.Any(part => part.Name == child)
            ? (child, $"\"{name}\" has no child \"{child}\", which {wantsFor}")
            : null;
    }

    static bool Carries(SceneObject thing, Type part) => thing.Components.Any(part.IsInstanceOfType);

    static bool Outlasts(SceneObject thing) => thing.Components.Any(part => part.GetType().IsDefined(typeof(OutlastsItsSceneAttribute), inherit: true));

    static SceneObject Root(SceneObject thing) => thing.Parent is { } parent ? Root(parent) : thing;

    /// <summary>Every picture and sound that the written-out scene names, under whatever key, to be read to its end.</summary>
    static void Collect(ContentLibrary content, Node node, HashSet<(string, string)> files)
    {
        switch (node)
        {
            case Scalar { Value: var name }:
                files.UnionWith(content.FilesNamed(name));
                break;
            case Map map:
                foreach (var value in map.Entries.Values)
                    Collect(content, value, files);
                break;
            case Sequence list:
                foreach (var item in list.Entries)
                    Collect(content, item, files);
                break;
        }
    }

    /// <summary>The scenes that are built for checking say nothing and open nothing.</summary>
    sealed class Quiet : IHost
    {
        public bool InternetReachable => false;

        public void Log(string line) { }

        public void LogError(string message) { }

        public bool OpenLink(string address) => false;
    }
}
