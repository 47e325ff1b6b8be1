using System.Collections.Concurrent;
using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>What each kind of script declares of its scene's wiring, down its class chain, read once.</summary>
static class Wiring
{
    static readonly ConcurrentDictionary<Type, WiringAttribute[]> Declared = new();

    public static IEnumerable<T> Of<T>(Type script) where T : WiringAttribute =>
        Declared.GetOrAdd(script, static type => [.. Chain(type).SelectMany(layer => layer.GetCustomAttributes<WiringAttribute>(inherit: false))]).OfType<T>();

    /// <summary>Walked by hand, since inheriting attributes keeps none of a kind from below a class that declares its own.</summary>
    static IEnumerable<Type> Chain(Type? type)
    {
        for (; type is not null && type != typeof(Script); type = type.BaseType)
            yield return type;
    }

    /// <summary>Sets the parts whose start the scripts declare, before the scene comes to life, so that none hears of it.</summary>
    public static void SetStartState(IEnumerable<(Script Script, Map Fields)> scripts, IReadOnlyList<SceneObject> scene)
    {
        ILookup<string, SceneObject>? byName = null;
        foreach (var (script, _) in scripts)
        {
            foreach (var state in Of<StartStateAttribute>(script.GetType()))
            {
                byName ??= scene.ToLookup(thing => thing.Name);
                foreach (var part in state.Names.SelectMany(name => byName[name]).SelectMany(thing => thing.Components).Where(state.Part.IsInstanceOfType))
                    part.Enabled = state.On;
            }
        }
    }
}

/// <summary>A control that calls handlers of its target's scripts: a tap, a screen button.</summary>
public interface ICallsHandlers
{
    /// <summary>Each handler that it calls, the object whose scripts it calls, and whether it gives an argument.</summary>
    IEnumerable<HandlerCall> Calls { get; }
}

/// <summary>
/// A handler that a control calls. A class rather than a tuple, so that the lists and queries over it share code that is
/// compiled ahead, and the check at start does not wait for code to be compiled for it.
/// </summary>
public sealed record HandlerCall(SceneObject? Target, string Handler, bool GivesArgument);
