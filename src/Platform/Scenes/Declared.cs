using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>What each kind of script declares that it finds, down its class chain, read once.</summary>
static class Declared
{
    static readonly ConcurrentDictionary<Type, FindsAttribute[]> Finds = new();
    static readonly ConcurrentDictionary<Type, HashSet<string>> Names = new();
    static readonly ConcurrentDictionary<(Type Script, string Name, Type Part), bool> Reads = new();

    public static FindsAttribute[] Of(Type script) => Finds.GetOrAdd(script, static type => [.. Chain(type).SelectMany(layer => layer.GetCustomAttributes<FindsAttribute>(inherit: false))]);

    /// <summary>Walked by hand, since inheriting attributes keeps only one of each kind where a class declares its own.</summary>
    static IEnumerable<Type> Chain(Type? type)
    {
        for (; type is not null && type != typeof(Script); type = type.BaseType)
            yield return type;
    }

    public static bool Allows(Script script, string name) =>
        Names.GetOrAdd(script.GetType(), static (type, script) => [.. All(script).SelectMany(finds => finds.Names)], script).Contains(name);

    /// <summary>
    /// Whether the script may read that part of an object of that name: it declares the part with the name, or never finds the
    /// name at all (its own object, a child, a partner in a contact). Asked once for each kind of script, name and part.
    /// </summary>
    public static bool AllowsReading(Script script, string name, Type part) =>
        Reads.GetOrAdd((script.GetType(), name, part), static (key, script) =>
        {
            var naming = All(script).Where(finds => finds.Names.Contains(key.Name)).ToList();
            return naming.Count == 0 || naming.Exists(finds => Array.Exists(finds.Kinds, key.Part.IsAssignableFrom));
        }, script);

    static IEnumerable<FindsAttribute> All(Script script) => Of(script.GetType()).Concat((script as IServesManyScenes)?.AllFinds ?? []);
}
