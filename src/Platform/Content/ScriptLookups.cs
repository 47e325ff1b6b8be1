using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BeanToBite.Platform;

/// <summary>An object that a script finds by name: it must be in the scene and carry a <see cref="Carrying"/>.</summary>
readonly record struct Lookup(string Name, Type Carrying);

/// <summary>
/// The names that a script writes out where a lookup takes one (see <see cref="LookedUpAttribute"/>), read from its compiled
/// code: its own methods, routines and lambdas, the handlers that it inherits, the methods that it starts by name, and the
/// helpers of the game and the engine that any of those call. A helper that hands a parameter of its own on to a lookup is a
/// lookup itself. Names made up as the game runs, such as <c>"wheel" + i</c>, are beyond it.
/// </summary>
static class ScriptLookups
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly Engine = typeof(Script).Assembly;
    static readonly ConcurrentDictionary<Type, Lookup[]> Known = new();
    static readonly Dictionary<MethodBase, Mark?[]> Marks = [];
    static readonly Lock Reading = new();

    public static IReadOnlyList<Lookup> Of(Type script) => Known.GetOrAdd(script, static type =>
    {
        if (type.IsDefined(typeof(ServesManyScenesAttribute), inherit: true))
            return [];
        lock (Reading)
            return Read(type);
    });

    static Lookup[] Read(Type script)
    {
        HashSet<Lookup> found = [];
        HashSet<MethodBase> walked = [];
        Queue<MethodBase> due = new(EntriesOf(script));
        while (due.TryDequeue(out var method))
        {
            if (!walked.Add(method))
                continue;
            CodeWalk.Walk(method, (callee, arguments) =>
            {
                var marks = MarksOf(callee);
                for (var i = 0; i < arguments.Count; i++)
                {
                    if (marks[i] is not { } mark)
                        continue;
                    foreach (var name in arguments[i].Texts)
                    {
                        if (mark.Carrying is { } carrying)
                            found.Add(new(name, carrying));
                        else if (MethodNamed(script, name) is { } started)
                            due.Enqueue(started);
                    }
                }

                foreach (var next in Followed(callee, script))
                    due.Enqueue(next);
            });
        }

        return [.. found];
    }

    /// <summary>What the engine may call: all that the script declares, its constructors, and the handlers that it inherits.</summary>
    static IEnumerable<MethodBase> EntriesOf(Type script)
    {
        IEnumerable<MethodBase> own = [.. script.GetMethods(Declared), .. script.GetConstructors(Declared)];
        var inherited = Chain(script).Skip(1).SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsVirtual && method.GetBaseDefinition().DeclaringType?.Assembly == Engine);
        return own.Concat(inherited.Select(method => MostDerived(method, script)))
            .Concat(Chain(script).Skip(1).SelectMany(type => type.GetConstructors(Declared)));
    }

    /// <summary>The script's own classes, from itself down to the engine's.</summary>
    static IEnumerable<Type> Chain(Type script)
    {
        for (var type = script; type is not null && type.Assembly != Engine; type = type.BaseType)
            yield return type;
    }

    /// <summary>The game's and the engine's code, as the script would run it; a routine or a lambda as a whole.</summary>
    static IEnumerable<MethodBase> Followed(MethodBase callee, Type script)
    {
        if (callee.DeclaringType is not { } type || !IsOurs(type.Assembly))
            return [];
        if (callee.IsConstructor && type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return type.GetMethods(Declared);
        return [MostDerived(callee, script)];
    }

    /// <summary>A virtual method called on the script itself runs as the script overrides it.</summary>
    static MethodBase MostDerived(MethodBase method, Type script)
    {
        if (method is not MethodInfo { IsVirtual: true } virtualOne || method.DeclaringType?.IsAssignableFrom(script) != true)
            return method;
        var basis = virtualOne.GetBaseDefinition();
        foreach (var type in Chain(script))
        {
            if (Array.Find(type.GetMethods(Declared), candidate => candidate.GetBaseDefinition() == basis) is { } found)
                return found;
        }

        return method;
    }

    static MethodInfo? MethodNamed(Type script, string name) =>
        Chain(script).SelectMany(type => type.GetMethods(Declared)).FirstOrDefault(method => method.Name == name);

    /// <summary>What each parameter takes, as its attribute says or as the method passes it on.</summary>
    static Mark?[] MarksOf(MethodBase method)
    {
        if (Marks.TryGetValue(method, out var known))
            return known;
        var parameters = method.GetParameters();
        var marks = Array.ConvertAll(parameters, Mark.Of);
        Marks[method] = marks;
        if (marks.All(mark => mark is null) && parameters.Any(parameter => parameter.ParameterType == typeof(string) || parameter.ParameterType == typeof(ReadOnlySpan<string>))
            && method.DeclaringType?.Assembly is { } home && IsOurs(home))
        {
            CodeWalk.Walk(method, (callee, arguments) =>
            {
                var inner = callee == method ? [] : MarksOf(callee);
                for (var i = 0; i < arguments.Count; i++)
                {
                    if (inner[i] is { } mark && arguments[i].Parameter is >= 0 and var own && own < marks.Length)
                        marks[own] = mark;
                }
            });
        }

        return marks;
    }

    /// <summary>The engine, and the games that are written with it.</summary>
    static bool IsOurs(Assembly assembly) =>
        assembly == Engine || assembly.GetReferencedAssemblies().Any(reference => reference.Name == Engine.GetName().Name);

    /// <summary>A parameter that takes the name of an object carrying <see cref="Carrying"/>, or, without it, the name of a method.</summary>
    sealed record Mark(Type? Carrying)
    {
        public static Mark? Of(ParameterInfo parameter) =>
            parameter.GetCustomAttribute<LookedUpAttribute>() is { } lookup ? new(lookup.Carrying ?? typeof(SceneObject))
            : parameter.IsDefined(typeof(MethodNameAttribute)) ? new(Carrying: null)
            : null;
    }
}
