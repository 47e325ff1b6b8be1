namespace BeanToBite.Platform;

/// <summary>
/// What a scene's script needs of objects that it never reads, declared beside its class and so by every class built on it:
/// the check at start holds each scene that has the script to it, at the object's own line where there is one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class WiringAttribute(string[] names) : Attribute
{
    /// <summary>With <see cref="To"/>, makes each name a pattern such as <c>"onbtn{0}"</c>, for every number from this to that.</summary>
    public int From { get; set; }

    public int To { get; set; }

    /// <summary>Every name, the patterns written out.</summary>
    public IEnumerable<string> Names => To == 0
        ? names
        : names.SelectMany(pattern => Enumerable.Range(From, Math.Max(0, To - From + 1)).Select(number => string.Format(pattern, number)));
}

/// <summary>
/// Handlers of the script that taps and buttons call: each must be called by one of its scene, and each caller must give the
/// argument that the handler takes.
/// </summary>
public sealed class HandlesAttribute(params string[] handlers) : WiringAttribute(handlers);

/// <summary>A part that each named object must carry, with what the script does with it, to name one that lacks it.</summary>
public abstract class PartAttribute(string[] names) : WiringAttribute(names)
{
    public abstract Type Part { get; }

    /// <summary>What the script does with the part, as in "which it <em>waits for</em>".</summary>
    public abstract string Use { get; }
}

/// <summary>A script or part that each named object must carry, for the script works through it without reading it.</summary>
public sealed class RidesAttribute<T>(params string[] names) : PartAttribute(names) where T : Component
{
    public override Type Part => typeof(T);

    public override string Use => "needs it to carry";
}

/// <summary>Tags that the script compares, each of which some object of the scene must have.</summary>
public sealed class ComparesTagsAttribute(params string[] tags) : WiringAttribute(tags);

/// <summary>Slots whose collider must be a trigger, so that an item that is dropped on them is told.</summary>
public sealed class TriggersAttribute(params string[] names) : WiringAttribute(names);

/// <summary>Objects that the scene waits for, each with a <typeparamref name="T"/>: without one, it would wait for ever.</summary>
public sealed class WaitsForAttribute<T>(params string[] names) : PartAttribute(names) where T : Component
{
    public override Type Part => typeof(T);

    public override string Use => "waits for";
}

/// <summary>The control that leaves the scene, which must say so with <c>rest: exit</c> for the checks that play it.</summary>
public sealed class WayOutAttribute(string name) : WiringAttribute([name]);

/// <summary>
/// The state in which play starts a part of each named object, set as the scene is built, whatever its file says: the script
/// sets what it relies on, so that no control takes a press before its turn.
/// </summary>
public abstract class StartStateAttribute(string[] names) : PartAttribute(names)
{
    public abstract bool On { get; }

    public override string Use => "sets as the scene starts";
}

/// <summary>Parts that the scene offers later, and that take no press before it does.</summary>
public sealed class StartsOffAttribute<T>(params string[] names) : StartStateAttribute(names) where T : Component
{
    public override bool On => false;

    public override Type Part => typeof(T);
}

/// <summary>Parts that the scene relies on from its start.</summary>
public sealed class StartsOnAttribute<T>(params string[] names) : StartStateAttribute(names) where T : Component
{
    public override bool On => true;

    public override Type Part => typeof(T);
}
