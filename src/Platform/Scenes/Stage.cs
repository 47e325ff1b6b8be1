using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>Every object of the loaded scene and the lasting ones, with their components listed by kind in the order of creation.</summary>
public sealed class Stage
{
    readonly List<SceneObject> objects = [];
    readonly Dictionary<string, List<SceneObject>> byName = [];
    readonly List<Script> scripts = [];
    readonly List<Script> unstarted = [];
    readonly List<Drawable> drawables = [];
    readonly List<IEffect> effects = [];
    int nextId;
    bool needsSweep;

    /// <summary>
    /// Active or not. An object destroyed in this step stays listed until the step's end. Like the lookups by name, it is for the
    /// checks, the tools and the tests alone: the game finds through its scripts, which hold it to what they declare.
    /// </summary>
    internal IReadOnlyList<SceneObject> Objects => objects;

    internal List<Collider> Colliders { get; } = [];

    internal List<ScreenButton> Buttons { get; } = [];

    /// <summary>The first active object of that exact name.</summary>
    internal SceneObject? TryFind(string name)
    {
        if (byName.TryGetValue(name, out var named))
        {
            foreach (var candidate in named)
            {
                if (candidate.ActiveInScene)
                    return candidate;
            }
        }

        return null;
    }

    /// <summary>For tools and tests; a script finds through its own <see cref="Script.Find"/>, which checks its declarations.</summary>
    internal SceneObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"no active object is named \"{name}\"");

    /// <summary>The components of one kind on all objects, enabled or not; for the engine and the tools, as it passes over every declaration.</summary>
    internal IEnumerable<T> All<T>() where T : class =>
        objects.SelectMany(owner => owner.Components).Where(component => !component.IsDestroyed).OfType<T>();

    /// <summary>Brings finished objects to life: all are findable before the first of them hears of it.</summary>
    internal void Add(List<SceneObject> newcomers)
    {
        foreach (var newcomer in newcomers)
        {
            newcomer.IsOnStage = true;
            objects.Add(newcomer);
            (CollectionsMarshal.GetValueRefOrAddDefault(byName, newcomer.Name, out _) ??= []).Add(newcomer);
            foreach (var component in newcomer.Components)
                Register(component);
        }

        foreach (var newcomer in newcomers)
            newcomer.RefreshComponents();
    }

    internal void Register(Component component)
    {
        component.Id = nextId++;
        if (component is IEffect effect)
            effects.Add(effect);
        switch (component)
        {
            case Script script:
                scripts.Add(script);
                unstarted.Insert(script.StartsFirst ? 0 : unstarted.Count, script);
                break;
            case Drawable drawable:
                drawables.Add(drawable);
                break;
            case Collider collider:
                Colliders.Add(collider);
                break;
            case ScreenButton button:
                Buttons.Add(button);
                break;
        }
    }

    internal void StartNewScripts()
    {
        for (var i = 0; i < unstarted.Count;)
        {
            var script = unstarted[i];
            if (!script.IsLive)
            {
                i++;
                continue;
            }

            unstarted.RemoveAt(i);
            script.Begin();
        }
    }

    internal void RunFrameHandlers()
    {
        for (var i = 0; i < scripts.Count; i++)
        {
            if (scripts[i] is { HasStarted: true, IsLive: true } script)
                script.Guard(script, static it => it.OnFrame());
        }
    }

    internal void AdvanceEffects()
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].IsLive)
                effects[i].Advance();
        }
    }

    /// <summary>The order hardly changes from one picture to the next, which is where an insertion sort is quickest.</summary>
    internal ReadOnlySpan<Drawable> DrawablesBackToFront()
    {
        var sorted = CollectionsMarshal.AsSpan(drawables);
        for (var i = 1; i < sorted.Length; i++)
        {
            for (var j = i; j > 0 && sorted[j - 1].IsInFrontOf(sorted[j]); j--)
                (sorted[j - 1], sorted[j]) = (sorted[j], sorted[j - 1]);
        }

        return sorted;
    }

    /// <summary>Ends the scene: only the lasting objects stay.</summary>
    internal void Clear()
    {
        foreach (var root in objects.Where(candidate => candidate is { Parent: null, Lasts: false }).ToList())
            root.Destroy();
        Sweep();
    }

    internal void NoteDestroyed() => needsSweep = true;

    internal void Sweep()
    {
        if (!needsSweep)
            return;
        needsSweep = false;
        objects.RemoveAll(gone => gone.IsDestroyed);
        foreach (var survivor in objects)
            survivor.DropDestroyed();
        foreach (var named in byName.Values)
            named.RemoveAll(gone => gone.IsDestroyed);
        scripts.RemoveAll(gone => gone.IsDestroyed);
        unstarted.RemoveAll(gone => gone.IsDestroyed);
        drawables.RemoveAll(gone => gone.IsDestroyed);
        effects.RemoveAll(gone => gone.IsDestroyed);
        Colliders.RemoveAll(gone => gone.IsDestroyed);
        Buttons.RemoveAll(gone => gone.IsDestroyed);
    }
}
