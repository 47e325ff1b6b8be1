using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>Finds and calls a script's methods by name, private and inherited ones included.</summary>
static class Methods
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Known = new();

    public static MethodInfo? Find(Type script, string name) => Known.GetOrAdd((script, name), static key => Search(key.Type, key.Name));

    public static object? Call(Script script, string name, object? argument)
    {
        var method = Find(script.GetType(), name) ?? throw new InvalidOperationException($"it has no method {name}");
        object?[]? arguments = method.GetParameters() is [var parameter] ? [Fit(argument, parameter.ParameterType, name)] : null;
        return method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    static object Fit(object? argument, Type wanted, string name) => argument switch
    {
        null => throw new InvalidOperationException($"{name} needs an argument"),
        int number when wanted.IsEnum => Enum.ToObject(wanted, number),
        _ => argument,
    };

    static MethodInfo? Search(Type? type, string name)
    {
        for (; type is not null && type != typeof(Script); type = type.BaseType)
        {
            // Asked by name, the runtime describes the methods of that name alone, and not every method of every class that
            // the check at start asks about, which it would keep for as long as the game runs.
            foreach (var member in type.GetMember(name, MemberTypes.Method, Declared))
            {
                if (member is MethodInfo method && method.GetParameters().Length <= 1)
                    return method;
            }
        }

        return null;
    }
}
