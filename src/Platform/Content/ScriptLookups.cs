using System.Reflection;
using System.Reflection.Metadata;

namespace BeanToBite.Platform;

/// <summary>An object that a script finds by name: it must be in the scene and carry a <see cref="Carrying"/>.</summary>
sealed record Lookup(string Name, Type Carrying);

/// <summary>
/// The names that a script writes out where a lookup takes one (see <see cref="LookedUpAttribute"/>), read from its compiled
/// code: its own methods, routines and lambdas, the handlers that it inherits, the methods that it starts by name, and the
/// game's helpers that any of those call. A helper that hands a parameter of its own on to a lookup is a lookup itself.
/// Names made up as the game runs, such as <c>"wheel" + i</c>, are beyond it. The code is read from the assemblies' files,
/// which are let go with this.
/// </summary>
sealed class ScriptLookups : IDisposable
{
    static readonly Assembly Engine = typeof(Script).Assembly;

    readonly Dictionary<string, CompiledModule> modules = [];
    readonly Dictionary<Type, Lookup[]> known = [];
    readonly Dictionary<CompiledMethod, Mark?[]> marks = [];
    readonly Dictionary<CompiledMethod, Summary> summaries = [];

    public IReadOnlyList<Lookup> Of(Type script)
    {
        if (!known.TryGetValue(script, out var lookups))
            known[script] = lookups = script.IsDefined(typeof(ServesManyScenesAttribute), inherit: true) ? [] : Read(script);
        return lookups;
    }

    public void Dispose()
    {
        foreach (var module in modules.Values)
            module.Dispose();
    }

    CompiledModule ModuleOf(Assembly assembly)
    {
        var name = assembly.GetName().Name ?? "";
        if (!modules.TryGetValue(name, out var module))
            modules[name] = module = new(assembly, modules.GetValueOrDefault);
        return module;
    }

    Lookup[] Read(Type script)
    {
        ModuleOf(Engine);
        var chain = Chain(script);
        if (chain.Count == 0)
            return [];
        HashSet<Lookup> found = [];
        HashSet<CompiledMethod> walked = [];
        Queue<CompiledMethod> due = new(EntriesOf(chain));
        while (due.TryDequeue(out var method))
        {
            if (!walked.Add(method))
                continue;
            var summary = SummaryOf(method, chain[0].Module);
            found.UnionWith(summary.Found);
            foreach (var next in summary.Next)
                due.Enqueue(MostDerived(next, chain));
            foreach (var name in summary.Started)
            {
                if (MethodNamed(chain, name) is { } started)
                    due.Enqueue(started);
            }
        }

        return [.. found];
    }

    /// <summary>What one method looks up, the game's methods that it leads to, and the methods that it starts by name. Read once.</summary>
    Summary SummaryOf(CompiledMethod method, CompiledModule game)
    {
        if (summaries.TryGetValue(method, out var summary))
            return summary;
        summary = summaries[method] = new([], [], []);
        if (method.Module.BodyOf(method) is not { } body)
            return summary;
        CodeWalk.Walk(body, (call, arguments) =>
        {
            if (call.Method is not { } callee)
                return;
            var taken = MarksOf(callee, game);
            for (var i = 0; i < Math.Min(taken.Length, arguments.Count); i++)
            {
                foreach (var name in taken[i] is null ? [] : arguments[i].Texts)
                {
                    if (taken[i]!.Carrying is { } carrying)
                        summary.Found.Add(new(name, carrying));
                    else
                        summary.Started.Add(name);
                }
            }

            if (callee.Module != game)
                return;
            // A routine or a lambda is made by a class of the compiler's own, all of which is the script's.
            if (call.IsConstructor && game.IsCompilerMade(callee.DeclaringType))
                summary.Next.AddRange(game.MethodsOf(callee.DeclaringType));
            else
                summary.Next.Add(callee);
        });
        return summary;
    }

    /// <summary>The script's own classes, from itself down to the engine's.</summary>
    List<Layer> Chain(Type script)
    {
        List<Layer> chain = [];
        for (var type = script; type is not null && type.Assembly != Engine; type = type.BaseType)
        {
            var module = ModuleOf(type.Assembly);
            if (type.FullName is not { } name || module.TypeNamed(name) is not { } handle)
                break;
            chain.Add(new(module, handle));
        }

        return chain;
    }

    /// <summary>What the engine may call: all that the script declares, and the handlers and constructors that it inherits.</summary>
    static IEnumerable<CompiledMethod> EntriesOf(List<Layer> chain) =>
        chain.SelectMany((layer, depth) => layer.Module.MethodsOf(layer.Type)
            .Where(method => depth == 0 || method.Overrides || method.IsNamed(".ctor") || method.IsNamed(".cctor")))
            .Select(method => MostDerived(method, chain));

    /// <summary>A virtual method runs as the script overrides it.</summary>
    static CompiledMethod MostDerived(CompiledMethod method, List<Layer> chain)
    {
        if (!method.IsVirtual || !chain.Contains(new(method.Module, method.DeclaringType)))
            return method;
        var name = method.Name;
        foreach (var layer in chain)
        {
            if (layer.Module.MethodsOf(layer.Type).FirstOrDefault(candidate => candidate.IsVirtual && candidate.Matches(method, name)) is { } found)
                return found;
        }

        return method;
    }

    /// <summary>As a script finds a method by name: the nearest of that name with one parameter at most.</summary>
    static CompiledMethod? MethodNamed(List<Layer> chain, string name) =>
        chain.SelectMany(layer => layer.Module.MethodsOf(layer.Type))
            .FirstOrDefault(method => method.IsNamed(name) && method.Shape.Parameters <= 1);

    /// <summary>What each parameter takes, as its attribute says or, in the game's code, as the method passes it on.</summary>
    Mark?[] MarksOf(CompiledMethod method, CompiledModule game)
    {
        if (marks.TryGetValue(method, out var known))
            return known;
        var taken = marks[method] = new Mark?[method.Shape.Parameters];
        foreach (var (index, attribute, named) in method.Module.ParameterAttributes(method))
        {
            if (attribute == typeof(LookedUpAttribute).FullName)
                taken[index] = new(named is null ? typeof(SceneObject) : Type.GetType(named) ?? Engine.GetType(named) ?? typeof(SceneObject));
            else if (attribute == typeof(MethodNameAttribute).FullName)
                taken[index] = new(Carrying: null);
        }

        if (method.Module == game && taken.All(mark => mark is null)
            && method.Signature.ParameterTypes.Any(type => type is "String" or "System.ReadOnlySpan`1<String>")
            && game.BodyOf(method) is { } body)
        {
            CodeWalk.Walk(body, (call, arguments) =>
            {
                var inner = call.Method is { } callee ? MarksOf(callee, game) : [];
                for (var i = 0; i < Math.Min(inner.Length, arguments.Count); i++)
                {
                    if (inner[i] is { } mark && arguments[i].Parameter is >= 0 and var own && own < taken.Length)
                        taken[own] = mark;
                }
            });
        }

        return taken;
    }

    /// <summary>One class of a script's, from itself down to the engine's.</summary>
    sealed record Layer(CompiledModule Module, TypeDefinitionHandle Type);

    sealed record Summary(List<Lookup> Found, List<CompiledMethod> Next, List<string> Started);

    /// <summary>A parameter that takes the name of an object carrying <see cref="Carrying"/>, or, without it, the name of a method.</summary>
    sealed record Mark(Type? Carrying);
}
