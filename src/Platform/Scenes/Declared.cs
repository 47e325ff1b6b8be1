using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>What each kind of script declares that it needs, down its class chain and beside its fields, read once.</summary>
static class Declared
{
    static readonly ConcurrentDictionary<Type, FindsAttribute[]> Finds = new();
    static readonly ConcurrentDictionary<FieldInfo, FindsAttribute[]> Fields = new();
    static readonly ConcurrentDictionary<Type, Dictionary<string, FindsAttribute[]>> ByName = new();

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

    public static bool Allows(Script script, string name) => Naming(script).ContainsKey(name);

    /// <summary>
    /// Whether the script declares that part with the name; null where it never finds the name at all (its own object, a child,
    /// a partner in a contact, an object bound to a field). It costs a lookup and leaves no garbage, as it is asked at every read.
    /// </summary>
    public static bool? NamesPart(Script script, string name, Type part) =>
        Naming(script).TryGetValue(name, out var naming) ? FindsAttribute.AnyCovers(naming, part) : null;

    /// <summary>For each name that the kind of script finds, the declarations that name it; made once, as its scene is built.</summary>
    public static Dictionary<string, FindsAttribute[]> Naming(Script script) =>
        ByName.GetOrAdd(script.GetType(), static (_, script) => Index(All(script)), script);

    /// <summary>Written out in loops: queries over pairs would wait for code compiled for them as the first scene is built.</summary>
    static Dictionary<string, FindsAttribute[]> Index(IEnumerable<FindsAttribute> declared)
    {
        Dictionary<string, FindsAttribute[]> naming = new(StringComparer.Ordinal);
        foreach (var finds in declared)
        {
            foreach (var name in finds.Names)
                naming[name] = naming.TryGetValue(name, out var before) ? [.. before, finds] : [finds];
        }

        return naming;
    }

    /// <summary>What the kind of script declares of its own object and of what it meets in play, for the judgement of every read.</summary>
    public static BeyondNames Beyond(Script script) => Unfound.GetOrAdd(script.GetType(), static (_, script) => new(All(script)), script);

    static readonly ConcurrentDictionary<Type, BeyondNames> Unfound = new();

    static IEnumerable<FindsAttribute> All(Script script) => Of(script.GetType()).Concat((script as IServesManyScenes)?.AllFinds ?? []);
}

/// <summary>The declarations of a kind of script that name no object: those of its own object, and those of what it meets.</summary>
sealed class BeyondNames(IEnumerable<FindsAttribute> declared)
{
    readonly FindsAttribute[] own = [.. declared.Where(finds => finds.Own)];
    readonly FindsAttribute[] met = [.. declared.Where(finds => finds.Met)];

    public bool OwnCovers(Type part) => FindsAttribute.AnyCovers(own, part);

    public bool MetCovers(Type part) => FindsAttribute.AnyCovers(met, part);
}
