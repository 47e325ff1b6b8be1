using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>What each kind of script declares that it needs, down its class chain and beside its fields, read once.</summary>
static class Declared
{
    static readonly ConcurrentDictionary<Type, FindsAttribute[]> Finds = new();
    static readonly ConcurrentDictionary<FieldInfo, FindsAttribute[]> Fields = new();
    static readonly ConcurrentDictionary<Type, HashSet<string>> Names = new();
    static readonly ConcurrentDictionary<(Type Script, string Name, Type Part), bool?> Reads = new();

    /// <summary>Beside the class and the classes that it is built on: the names that it finds, and what it needs of its own object.</summary>
    public static FindsAttribute[] Of(Type script) => Finds.GetOrAdd(script, static type => [.. Chain(type).SelectMany(layer => layer.GetCustomAttributes<FindsAttribute>(inherit: false))]);

    /// <summary>What the script needs of each object that a scene file binds to the field.</summary>
    public static FindsAttribute[] Of(FieldInfo field) => Fields.GetOrAdd(field, static member => [.. member.GetCustomAttributes<FindsAttribute>(inherit: true)]);

    /// <summary>Walked by hand, since inheriting attributes keeps only one of each kind where a class declares its own.</summary>
    static IEnumerable<Type> Chain(Type? type)
    {
        for (; type is not null && type != typeof(Script) && type != typeof(Component); type = type.BaseType)
            yield return type;
    }

    public static bool Allows(Script script, string name) =>
        Names.GetOrAdd(script.GetType(), static (type, script) => [.. All(script).SelectMany(finds => finds.Names)], script).Contains(name);

    /// <summary>
    /// Whether the script declares that part with the name; null where it never finds the name at all (its own object, a child,
    /// a partner in a contact, an object bound to a field). Asked once for each kind of script, name and part.
    /// </summary>
    public static bool? NamesPart(Script script, string name, Type part) =>
        Reads.GetOrAdd((script.GetType(), name, part), static (key, script) =>
        {
            var naming = All(script).Where(finds => finds.Names.Contains(key.Name)).ToList();
            return naming.Count == 0 ? null : naming.Exists(finds => finds.Covers(key.Part));
        }, script);

    static IEnumerable<FindsAttribute> All(Script script) => Of(script.GetType()).Concat((script as IServesManyScenes)?.AllFinds ?? []);
}
