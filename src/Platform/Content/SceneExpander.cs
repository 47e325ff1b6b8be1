using System.Text.RegularExpressions;

namespace BeanToBite.Platform;

/// <summary>Writes out a scene file's props, repeats, sound list and <c>$names</c>, leaving nothing but plain objects.</summary>
sealed partial class SceneExpander(ContentLibrary content)
{
    /// <summary>Far below the usual 6.4 the scene is a blur of one corner, and far above it a speck: either looks like a black screen.</summary>
    static readonly BetweenAttribute Views = new(1, 64);

    static readonly BetweenAttribute Counts = new(0, 1000), Firsts = new(-1000, 1000), Strides = new(-1000, 1000);

    /// <summary>The objects written out so far, props, repeats and sounds included.</summary>
    int written;

    public Map Expand(Map scene)
    {
        scene.AllowOnly("view", "sounds", "objects");
        if (scene["view"] is { } view)
            Views.Checked("view", view);
        var objects = ExpandAll(WithSoundsAsChildren(scene.With("children", scene.Required("objects"))).Required("children"), []);
        return scene.Without("sounds").With("objects", Substitute(objects, content.Values, mustKnow: true));
    }

    [GeneratedRegex(@"\$([A-Za-z]+[A-Za-z_]*)")]
    private static partial Regex Variable { get; }

    /// <summary>"sounds" is short for one child a sound, each with nothing but a name and a source.</summary>
    static Map WithSoundsAsChildren(Map plan)
    {
        if (plan["sounds"] is not { } sounds)
            return plan;
        var sources = sounds.AsMap.Entries.Select(sound => new Map(sound.Value.File, sound.Value.Line, new()
        {
            ["name"] = new Scalar(sound.Value.File, sound.Value.Line, sound.Key),
            ["sound"] = sound.Value,
        }));
        return plan.Without("sounds").With("children", new Sequence(plan.File, plan.Line, [.. plan["children"]?.Items ?? [], .. sources]));
    }

    /// <summary>Scripts without fields may be given as a list of names.</summary>
    static Map WithScriptsAsMap(Map plan) => plan["scripts"] is { } scripts and not Map
        ? plan.With("scripts", new Map(scripts.File, scripts.Line, new(scripts.Items.DistinctBy(name => name.Text)
            .Select(name => KeyValuePair.Create<string, Node>(name.Text, new Map(name.File, name.Line, []))))))
        : plan;

    static Node Substitute(Node node, Map values, bool mustKnow = false) => node switch
    {
        Sequence list => SubstituteAll(list, values, mustKnow),
        Map map => SubstituteAll(map, values, mustKnow),
        Scalar text when !text.Value.Contains('$') => text,
        // On its own, a name may stand for a list or a map too.
        Scalar text when text.Value[0] == '$' && values[text.Value[1..]] is { } whole => whole,
        _ => (Scalar)node with
        {
            Value = Variable.Replace(node.Text, name =>
                values[name.Groups[1].Value]?.Text ?? (mustKnow ? throw node.Fault($"nothing gives {name.Value} a value") : name.Value)),
        },
    };

    /// <summary>A list in which nothing changes is kept as it is, which spares copying the many that hold no <c>$name</c>.</summary>
    static Sequence SubstituteAll(Sequence list, Map values, bool mustKnow)
    {
        List<Node>? changed = null;
        for (var i = 0; i < list.Entries.Count; i++)
        {
            var entry = Substitute(list.Entries[i], values, mustKnow);
            if (changed is null && !ReferenceEquals(entry, list.Entries[i]))
                changed = [.. list.Entries.Take(i)];
            changed?.Add(entry);
        }

        return changed is null ? list : list with { Entries = changed };
    }

    static Map SubstituteAll(Map map, Map values, bool mustKnow)
    {
        OrderedDictionary<string, Node>? changed = null;
        for (var i = 0; i < map.Entries.Count; i++)
        {
            var (key, value) = map.Entries.GetAt(i);
            var entry = Substitute(value, values, mustKnow);
            if (changed is null && !ReferenceEquals(entry, value))
                changed = new(map.Entries.Take(i));
            changed?.Add(key, entry);
        }

        return changed is null ? map : map with { Entries = changed };
    }

    static IEnumerable<Map> Repeats(Map plan)
    {
        if (plan["repeat"]?.AsMap is not { } repeat)
            return [plan];
        repeat.AllowOnly("count", "first", "step");
        var count = Counts.Checked("count", repeat.Required("count")).Whole;
        var first = repeat["first"] is { } given ? Firsts.Checked("first", given).Whole : 1;
        var start = plan["at"] is { } at ? Values.Position(at) : default;
        var step = repeat["step"] is { } stride ? Values.Position(Strides.Checked("step", stride)) : default;
        Scalar Number(float number) => new(repeat.File, repeat.Line, FormattableString.Invariant($"{number}"));
        return Enumerable.Range(0, count).Select(i =>
        {
            var counter = repeat with { Entries = new() { ["i"] = Number(i + first) } };
            var place = start + step * i;
            return Substitute(plan.Without("repeat"), counter).AsMap
                .With("at", new Sequence(plan.File, plan.Line, [Number(place.X), Number(place.Y), Number(place.Z)]));
        });
    }

    /// <summary>The keys that change how a child of a prop stands or shows, or how the checks judge it, and give it nothing of its own.</summary>
    static readonly HashSet<string> ChangesOnly = ["name", "tag", "active", "idle", "rest", "at", "turn", "scale", "layer", "order", "colour", "alpha", "zoom", "offset", "shown"];

    /// <summary>The changes win. Maps are merged key by key, and a child changes the base's child of its name or else is added.</summary>
    static Map Merge(Map basis, Map changes)
    {
        OrderedDictionary<string, Node> merged = new(basis.Entries);
        foreach (var (key, change) in changes.Entries)
        {
            merged[key] = (basis[key], change) switch
            {
                ({ } old, var fresh) when key == "children" => MergeChildren(old, fresh),
                (Map old, Map fresh) => Merge(old, fresh),
                _ => change,
            };
        }

        return changes with { Entries = merged };
    }

    static Sequence MergeChildren(Node basis, Node changes)
    {
        var children = basis.Items.ToList();
        foreach (var change in changes.Items)
        {
            var index = children.FindIndex(0, basis.Items.Count, old => old.AsMap["name"] is { } name && name.Text == change.AsMap["name"]?.Text);
            if (index < 0)
                children.Add(NewChild(change.AsMap));
            else
                children[index] = Merge(children[index].AsMap, change.AsMap);
        }

        return new(changes.File, changes.Line, children);
    }

    /// <summary>
    /// A child given beside a prop that names none of the prop's children is a new one, and must have something of its own: one
    /// that only places or shows itself has lost the name of the child that it was written to change, as a renamed hand's
    /// fingertip would, and would leave that child where the prop put it.
    /// </summary>
    static Map NewChild(Map child) => child.Entries.Keys.All(ChangesOnly.Contains)
        ? throw (child["name"] ?? child).Fault($"the prop has no child named \"{child["name"]?.Text}\" to change, and a new child with nothing of its own would show nothing")
        : child;

    /// <param name="within">The props that are being written out around these plans.</param>
    Sequence ExpandAll(Node plans, string[] within) =>
        new(plans.File, plans.Line, [.. plans.Items.SelectMany(plan => Repeats(plan.AsMap)).Select(plan => ExpandOne(plan, within))]);

    /// <summary>
    /// Too many objects are named at the deepest object of the scene file itself that holds the one too many: the line to
    /// change, even when the props that it uses are what multiply.
    /// </summary>
    Map ExpandOne(Map plan, string[] within)
    {
        try
        {
            if (++written > ContentLimits.MostObjects)
                throw new TooMany();
            return ExpandOneUncounted(plan, within);
        }
        catch (TooMany) when (within.Length == 0)
        {
            throw ContentLimits.TooManyObjects(plan);
        }
    }

    Map ExpandOneUncounted(Map plan, string[] within)
    {
        plan = WithScriptsAsMap(WithSoundsAsChildren(plan));
        if (plan["children"] is { } children)
            plan = plan.With("children", ExpandAll(children, within));
        if (plan["prop"] is not { } name)
            return plan;
        // Named where the circle closes, which is the line to change.
        if (within.Contains(name.Text))
            throw name.Fault($"the prop \"{name.Text}\" contains itself");

        var prop = content.Prop(name);
        var parameters = prop["params"]?.AsMap ?? prop with { Entries = [] };
        if (plan["with"]?.AsMap is { } given)
        {
            given.AllowOnly([.. parameters.Entries.Keys]);
            parameters = Merge(parameters, given);
        }

        return Merge(ExpandOne(Substitute(prop.Without("params"), parameters).AsMap, [.. within, name.Text]), plan.Without("prop", "with"));
    }

    /// <summary>One object more than a scene may hold, on its way out to the scene file's own line.</summary>
    sealed class TooMany : Exception;
}
