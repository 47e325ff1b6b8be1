using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>Sets a component's fields from a scene file. Objects and their components are written as the object's name.</summary>
sealed class FieldBinder(ContentLibrary content, List<SceneObject> scene)
{
    static readonly ConcurrentDictionary<MemberInfo, Type[]> Asked = new();

    readonly ILookup<string, SceneObject> byName = scene.ToLookup(thing => thing.Name);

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
            CheckCarrying(kind.GetField(field.Name), read, value, $"{kind.Name} needs of its {field.Name}");
            field.Set(component, read);
        }

        CheckCarrying(kind, component.Owner, fields, $"{kind.Name} needs beside it");

        if (Array.Find(settables, settable => settable.IsRequired && !fields.Entries.Keys.Any(settable.Answers)) is { } missing)
            throw fields.Fault($"{kind.Name} needs \"{missing.Name}\"");
    }

    /// <summary>Each object named, or the script's own, carries what the declarations ask of it.</summary>
    static void CheckCarrying(MemberInfo? declared, object value, Node where, string needer)
    {
        if (declared is null)
            return;
        foreach (var part in Asked.GetOrAdd(declared, static member => [.. member.GetCustomAttributes(inherit: true).OfType<ICarrying>().Select(carrying => carrying.Part)]))
        {
            foreach (var thing in value is SceneObject[] many ? many : value is SceneObject one ? [one] : [])
            {
                if (!thing.Components.Any(part.IsInstanceOfType))
                    throw where.Fault($"\"{thing.Name}\" has no {part.Name}, which {needer}");
            }
        }
    }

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
