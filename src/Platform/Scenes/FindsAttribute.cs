namespace BeanToBite.Platform;

/// <summary>
/// What a script needs of objects, with what it reads of them. Beside its class (and so of every class built on it), the
/// objects that it finds by name; beside a field that a scene file sets, the objects that the file binds to it, and then
/// without names; beside its class with <see cref="Own"/>, its own object. Each must be there and carry each of its
/// <see cref="Kinds"/> and its <see cref="Child"/>: the check at start holds every scene to that, at the line that names or
/// binds the object; with <see cref="Met"/>, what it meets in play. A name that the script finds without declaring it, or a part
/// that it reads of any object without declaring it, is an error in play.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, AllowMultiple = true)]
public class FindsAttribute(params string[] names) : Attribute
{
    /// <summary>The parts that the script reads of each: a collider, a picture, a sound, a tap, a script of its own.</summary>
    public virtual Type[] Kinds => [];

    /// <summary>With <see cref="To"/>, makes each name a pattern such as <c>"raw{0}"</c>, for every number from this to that.</summary>
    public int From { get; set; }

    public int To { get; set; }

    /// <summary>A scene may leave it out: the script serves many scenes, or asks for it only if it is there.</summary>
    public bool Optional { get; set; }

    /// <summary>A child that each must have, by name, which the script reads through it: a hand's fingertip.</summary>
    public string? Child { get; set; }

    /// <summary>
    /// The script switches it off, so it must neither be nor hold an object that the scene's scripts find by name, but for its
    /// <see cref="Child"/>: switched off, that object could no longer be found.
    /// </summary>
    public bool Switched { get; set; }

    /// <summary>
    /// With <see cref="Switched"/>, the one name by which the bound object may yet be found: a script that looks for it only
    /// while it is on. Bound to any other found object, it would still hide that one.
    /// </summary>
    public string? FoundAs { get; set; }

    /// <summary>
    /// The script's own object, which must carry the parts, as a splash needs its own particles; with <see cref="Optional"/>,
    /// parts that it reads only where they are there, as a tap that adds its own collider where it has none.
    /// </summary>
    public bool Own { get; set; }

    /// <summary>
    /// Without names: the parts that it reads of what it meets in play rather than finds, a partner that the engine has told it
    /// of and what lies within one, within its own object, or within what it finds or binds. No scene can say at start which
    /// objects those are, so each read is judged in play alone.
    /// </summary>
    public bool Met { get; set; }

    /// <summary>Whether it lets its script read that part: a kind that it names, or a narrower one.</summary>
    public bool Covers(Type part)
    {
        foreach (var kind in Kinds)
        {
            if (kind.IsAssignableFrom(part))
                return true;
        }

        return false;
    }

    /// <summary>Whether any of them lets its script read that part. A loop over a span, as it is asked at every read and must leave no garbage.</summary>
    public static bool AnyCovers(ReadOnlySpan<FindsAttribute> declared, Type part)
    {
        foreach (var finds in declared)
        {
            if (finds.Covers(part))
                return true;
        }

        return false;
    }

    /// <summary>Every name, the patterns written out.</summary>
    public IEnumerable<string> Names => To == 0
        ? names
        : names.SelectMany(pattern => Enumerable.Range(From, Math.Max(0, To - From + 1)).Select(number => string.Format(pattern, number)));
}

/// <summary>Objects found by name that must carry a <typeparamref name="T"/>: a sound, an effect, a button.</summary>
public sealed class FindsAttribute<T>(params string[] names) : FindsAttribute(names) where T : Component
{
    static readonly Type[] Parts = [typeof(T)];

    public override Type[] Kinds => Parts;
}

/// <summary>Objects found by name that must carry both parts.</summary>
public sealed class FindsAttribute<T1, T2>(params string[] names) : FindsAttribute(names) where T1 : Component where T2 : Component
{
    static readonly Type[] Parts = [typeof(T1), typeof(T2)];

    public override Type[] Kinds => Parts;
}

/// <summary>Objects found by name that must carry all three parts.</summary>
public sealed class FindsAttribute<T1, T2, T3>(params string[] names) : FindsAttribute(names)
    where T1 : Component where T2 : Component where T3 : Component
{
    static readonly Type[] Parts = [typeof(T1), typeof(T2), typeof(T3)];

    public override Type[] Kinds => Parts;
}

/// <summary>Objects found by name that must carry all four parts.</summary>
public sealed class FindsAttribute<T1, T2, T3, T4>(params string[] names) : FindsAttribute(names)
    where T1 : Component where T2 : Component where T3 : Component where T4 : Component
{
    static readonly Type[] Parts = [typeof(T1), typeof(T2), typeof(T3), typeof(T4)];

    public override Type[] Kinds => Parts;
}
