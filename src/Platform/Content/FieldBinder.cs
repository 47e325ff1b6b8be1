using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>Sets a component's fields from a scene file. Objects and their components are written as the object's name.</summary>
sealed class FieldBinder(ContentLibrary content, List<SceneObject> scene)
{
    readonly ILookup<string, SceneObject> byName = scene.ToLookup(thing => thing.Name);

    /// <summary>What each script needs of the objects bound to its fields, and of its own object, for the check at start.</summary>
    public List<Need> Needs { get; } = [];

    public void Bind(Component component, Map fields)
    {
        var kind = component.GetType();
        var settables = Settable.Of(kind);
        foreach (var (key, value) in fields.Entries)
        {
            var field = Array.Find(settables, settable => settable.Answers(key)) ?? throw value.Fault($"{kind.Name} has no field \"{key}\"");
            if (field.IsLink)
                LinkCheck.CheckField(key, value, content.Values);
            var read = Read(field.Range?.Checked(key, value) ?? value, Nullable.GetUnderlyingType(field.Type) ?? field.Type, component.Owner);
            if (component is Script script && read is SceneObject or SceneObject[])
                Note(script, kind.GetField(field.Name), read, value);
            // A part held by a field that declares what it needs of its object, as a lever's position that is switched off.
            else if (component is Script holder && read is Component { Owner: var owner } && kind.GetField(field.Name) is { } declaring && Declared.Of(declaring).Length > 0)
                Note(holder, declaring, owner, value);
            field.Set(component, read);
        }

        // Made as the scene loads, so that the script's first read in play leaves no garbage.
        if (component is Script reader)
        {
            Declared.Naming(reader);
            Declared.Beyond(reader);
        }
        foreach (var own in component is Script ? Declared.Of(kind).Where(finds => finds.Own && !finds.Optional) : [])
            Needs.Add(new(own, [component.Owner], fields, $"{kind.Name} needs beside it"));

        if (Array.Find(settables, settable => settable.IsRequired && !fields.Entries.Keys.Any(settable.Answers)) is { } missing)
            throw fields.Fault($"{kind.Name} needs \"{missing.Name}\"");
    }

    /// <summary>
    /// The objects that a field holds are read in play as the field declares, and are checked at start at the binding's line.
    /// A field that declares nothing lets its script read nothing of them.
    /// </summary>
    void Note(Script script, FieldInfo? field, object read, Node where)
    {
        SceneObject[] things = read is SceneObject[] many ? many : [(SceneObject)read];
        var declared = field is null ? [] : Declared.Of(field);
        foreach (var finds in declared.Length == 0 ? [Nothing] : declared)
        {
            foreach (var thing in things)
                script.Binds(thing, finds);
            if (declared.Length > 0 && !finds.Optional)
                Needs.Add(new(finds, things, where, $"{script.GetType().Name} needs of its {field!.Name}"));
        }
    }

    static readonly FindsAttribute Nothing = new();

    static bool IsInScene(Type type) => type == typeof(SceneObject) || type.IsSubclassOf(typeof(Component));

    static bool IsWithin(SceneObject? thing, SceneObject ancestor) => thing is not null && (thing == ancestor || IsWithin(thing.Parent, ancestor));

    static object PartOf(SceneObject thing, Type type, Node name) => type == typeof(SceneObject)
        ? thing
        : thing.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw name.Fault($"\"{thing.Name}\" has no {type.Name}");

    object Read(Node node, Type type, SceneObject owner) => type switch
    {
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(float) => node.Number,
        _ when type == typeof(int) => node.Whole,
        _ when type == typeof(bool) => node.Truth,
        _ when type == typeof(Vector2) => Values.Pair(node),
        _ when type == typeof(Vector3) => Values.Position(node),
        _ when type == typeof(Interval) => new Interval(Values.Pair(node).X, Values.Pair(node).Y),
        _ when type == typeof(Colour) => Values.Colour(node),
        _ when type == typeof(Sprite) => content.TrySprite(node.Text) ?? throw node.Fault($"unknown sprite \"{node.Text}\""),
        _ when type == typeof(Clip) => content.TryClip(node.Text) ?? throw node.Fault($"unknown clip \"{node.Text}\""),
        _ when IsInScene(type) => PartOf(Nearest(node, owner), type, node),
        { IsEnum: true } => Enum.TryParse(type, node.Text, true, out var choice)
            ? choice
            : throw node.Fault($"expected one of {string.Join(", ", Enum.GetNames(type))}, not \"{node.Text}\""),
        { IsArray: true } => ReadArray(node, type.GetElementType()!, owner),
        _ => throw node.Fault($"a scene file cannot set a {type.Name}"),
    };

    /// <summary>In a list of objects, <c>wheel*</c> stands for all whose name begins so, in the order of the file.</summary>
    Array ReadArray(Node node, Type type, SceneObject owner)
    {
        var values = node.Items.SelectMany(item => IsInScene(type) && item.Text is [.. var prefix, '*']
            ? Matching(prefix, item).Select(thing => PartOf(thing, type, item))
            : [Read(item, type, owner)]).ToArray();
        var array = Array.CreateInstance(type, values.Length);
        Array.Copy(values, array, values.Length);
        return array;
    }

    List<SceneObject> Matching(string prefix, Node pattern) =>
        scene.FindAll(thing => thing.Name.StartsWith(prefix, StringComparison.Ordinal)) is { Count: > 0 } found
            ? found
            : throw pattern.Fault($"no object matches \"{pattern.Text}\"");

    /// <summary>Of several with that name, the closest relative, so that each copy of a prop refers to its own parts.</summary>
    SceneObject Nearest(Node name, SceneObject owner)
    {
        var named = byName[name.Text];
        for (var ancestor = owner; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (named.FirstOrDefault(thing => IsWithin(thing, ancestor)) is { } relative)
                return relative;
        }

        return named.FirstOrDefault() ?? throw name.Fault($"no object is named \"{name.Text}\"");
    }
}

/// <summary>What a script needs of objects that a file gives it, the lines that give them, and in whose words to say so.</summary>
sealed record Need(FindsAttribute Finds, SceneObject[] Things, Node Where, string Needer);
