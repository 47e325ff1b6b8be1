namespace BeanToBite.Platform;

/// <summary>
/// Objects that a script finds by name, declared beside its class and so by every class built on it. Each must be in every
/// scene that has the script, and carry a <see cref="Carrying"/>; the scene's builder checks that at start. A name that the
/// script finds without declaring it is an error in play.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public class FindsAttribute(params string[] names) : Attribute
{
    public virtual Type Carrying => typeof(SceneObject);

    /// <summary>With <see cref="To"/>, makes each name a pattern such as <c>"raw{0}"</c>, for every number from this to that.</summary>
    public int From { get; set; }

    public int To { get; set; }

    /// <summary>A scene may leave it out: the script serves many scenes, or asks for it only if it is there.</summary>
    public bool Optional { get; set; }

    /// <summary>Every name, the patterns written out.</summary>
    public IEnumerable<string> Names => To == 0
        ? names
        : names.SelectMany(pattern => Enumerable.Range(From, Math.Max(0, To - From + 1)).Select(number => string.Format(pattern, number)));
}

/// <summary>Objects found by name that must carry a <typeparamref name="T"/>: a sound, an effect, a button.</summary>
public sealed class FindsAttribute<T>(params string[] names) : FindsAttribute(names) where T : Component
{
    public override Type Carrying => typeof(T);
}
