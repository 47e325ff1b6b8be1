using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>What each kind of script declares that it finds, down its class chain, read once.</summary>
static class Declared
{
    static readonly ConcurrentDictionary<Type, FindsAttribute[]> Finds = new();
    static readonly ConcurrentDictionary<Type, HashSet<string>> Names = new();

    public static FindsAttribute[] Of(Type script) => Finds.GetOrAdd(script, static type => [.. Chain(type).SelectMany(layer => layer.GetCustomAttributes<FindsAttribute>(inherit: false))]);

    /// <summary>Walked by hand, since inheriting attributes keeps only one of each kind where a class declares its own.</summary>
    static IEnumerable<Type> Chain(Type? type)
    {
        for (; type is not null && type != typeof(Script); type = type.BaseType)
            yield return type;
    }

    public static bool Allows(Script script, string name) =>
        Names.GetOrAdd(script.GetType(), static (type, script) =>
            [.. Of(type).Concat((script as IServesManyScenes)?.AllFinds ?? []).SelectMany(finds => finds.Names)], script).Contains(name);
}
