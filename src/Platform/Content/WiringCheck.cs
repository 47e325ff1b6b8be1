namespace BeanToBite.Platform;

/// <summary>
/// Holds a built scene to what its scripts declare of objects that they never read: the handlers that its taps and buttons
/// call, the scripts that ride objects, the tags compared, the slots that must be triggers, what the scene waits for, its
/// way out and the state in which its controls start. Each fault is named at the line of the object that has it, where
/// there is one, and else at the script's.
/// </summary>
static class WiringCheck
{
    public static IEnumerable<string> Run(SceneBuilder built, string file)
    {
        var faults = new List<string>();
        var scene = built.Made.Where(thing => !thing.IsDestroyed).ToList();
        var named = scene.ToLookup(thing => thing.Name);
        // Written out in loops, as queries over the pairs of parts and their lines would be compiled while the game runs.
        Dictionary<Component, Map> lines = [];
        foreach (var (part, fields) in built.Parts)
        {
            lines[part] = fields;
            if (part is Collider or ICallsHandlers && fields["enabled"] is { } enabled)
                faults.Add($"{At(enabled)}: whether \"{part.Owner.Name}\" starts on is for its scene's script to say, not the file: leave out enabled");
        }

        string At(Node where) => where.File == file ? $"{file}:{where.Line}" : $"{file}: {where.File}:{where.Line}";
        string AtObject(SceneObject thing) => At(built.WrittenAt[thing]);

        List<Call> calls = [];
        foreach (var (part, _) in built.Parts)
        {
            foreach (var call in (part as ICallsHandlers)?.Calls ?? [])
                calls.Add(new(part, call.Target, call.Handler, call.GivesArgument));
        }

        foreach (var call in calls.Where(call => call.Target is null).DistinctBy(call => $"{At(lines[call.Caller])} {call.Handler}"))
            faults.Add($"{At(lines[call.Caller])}: \"{call.Caller.Owner.Name}\" calls {call.Handler}, but has no target to call it on");
        foreach (var call in calls.Where(call => call.Target is { } target && !Declares(target, call.Handler)).DistinctBy(call => $"{At(lines[call.Caller])} {call.Handler}"))
            faults.Add($"{At(lines[call.Caller])}: \"{call.Caller.Owner.Name}\" calls {call.Handler} of \"{call.Target!.Name}\", which is not one of the handlers that its scripts declare");
        foreach (var (script, fields) in built.Scripts)
        {
            var kind = script.GetType();
            var needer = $"{kind.Name} of \"{script.Owner.Name}\"";
            var where = At(fields);

            bool There(string name)
            {
                if (named[name].Any())
                    return true;
                faults.Add($"{where}: {needer} needs \"{name}\", but no object is named so");
                return false;
            }

            foreach (var handler in Wiring.Of<HandlesAttribute>(kind).SelectMany(declared => declared.Names))
                faults.AddRange(CheckHandler(script, handler, calls, caller => At(lines[caller]), where));

            foreach (var declared in Wiring.Of<PartAttribute>(kind))
            {
                foreach (var name in declared.Names.Where(There))
                {
                    if (named[name].FirstOrDefault(thing => !thing.Components.Any(declared.Part.IsInstanceOfType)) is { } lacking)
                        faults.Add($"{AtObject(lacking)}: \"{name}\" has no {declared.Part.Name}, which {needer} {declared.Use}");
                }
            }

            foreach (var name in Wiring.Of<TriggersAttribute>(kind).SelectMany(declared => declared.Names).Where(There))
            {
                if (named[name].FirstOrDefault(thing => thing.Part<Collider>() is not { Trigger: true }) is { } solid)
                    faults.Add($"{AtObject(solid)}: \"{name}\" must be a trigger (trigger: true) for {needer} to hear what is dropped on it");
            }

            foreach (var tag in Wiring.Of<ComparesTagsAttribute>(kind).SelectMany(declared => declared.Names))
            {
                if (!scene.Exists(thing => thing.Tag == tag))
                    faults.Add($"{where}: {needer} looks for the tag {tag}, but nothing in the scene has it");
            }

            foreach (var name in Wiring.Of<WayOutAttribute>(kind).SelectMany(declared => declared.Names).Where(There))
            {
                if (named[name].FirstOrDefault(thing => AtRest.Of(thing) != RestRole.Exit) is { } unmarked)
                    faults.Add($"{AtObject(unmarked)}: \"{name}\" leaves the scene, and says so with rest: exit for the checks that play it");
            }
        }

        return faults.Distinct();
    }

    /// <summary>
    /// Whether a script of the target that has the handler declares it one, so that a tap cannot call a step of the storyboard
    /// that was never meant to be pressed. A target without the handler at all is named where the tap is set up.
    /// </summary>
    static bool Declares(SceneObject target, string handler)
    {
        var hearing = target.Components.OfType<Script>().Where(script => script.Understands(handler)).ToList();
        return hearing.Count == 0 || hearing.Exists(script => Wiring.Of<HandlesAttribute>(script.GetType()).Any(declared => declared.Names.Contains(handler)));
    }

    /// <summary>Some tap or button of the scene calls the handler on the script's object, and each gives the argument that it takes.</summary>
    static IEnumerable<string> CheckHandler(Script script, string handler, List<Call> calls,
        Func<Component, string> at, string where)
    {
        var needer = $"{script.GetType().Name} of \"{script.Owner.Name}\"";
        if (Methods.Find(script.GetType(), handler) is not { } method)
        {
            yield return $"{where}: {needer} has no handler {handler}";
            yield break;
        }

        var callers = calls.FindAll(call => call.Target == script.Owner && call.Handler == handler);
        if (callers.Count == 0)
            yield return $"{where}: nothing in the scene calls {handler} of \"{script.Owner.Name}\": no tap or button has it";
        if (method.GetParameters().Length == 0)
            yield break;
        // The copies of a prop share its line, which is named once.
        foreach (var call in callers.Where(call => !call.GivesArgument).DistinctBy(call => at(call.Caller)))
            yield return $"{at(call.Caller)}: \"{call.Caller.Owner.Name}\" calls {handler}, which needs a number, and gives none";
    }
}

/// <summary>A handler that a tap or button of the scene calls; a class, as <see cref="HandlerCall"/> is.</summary>
sealed record Call(Component Caller, SceneObject? Target, string Handler, bool GivesArgument);
