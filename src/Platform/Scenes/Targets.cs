namespace BeanToBite.Platform;

/// <summary>One scene object or several, so that a storyboard line reads the same for both.</summary>
public interface ITargets
{
    int Count { get; }

    SceneObject this[int index] { get; }
}

public sealed class Group(IReadOnlyList<SceneObject> members) : ITargets
{
    public int Count => members.Count;

    public SceneObject this[int index] => members[index];
}

public static class TargetVerbs
{
    /// <summary>Switches the sprite on. Children are not affected.</summary>
    public static void Show(this ITargets targets) => targets.Switch<SpriteRenderer>(true);

    public static void Hide(this ITargets targets) => targets.Switch<SpriteRenderer>(false);

    public static void EnableCollider(this ITargets targets) => targets.Switch<Collider>(true);

    public static void DisableCollider(this ITargets targets) => targets.Switch<Collider>(false);

    public static void StartAnimation(this ITargets targets) => targets.Switch<Animation>(true);

    public static void StopAnimation(this ITargets targets) => targets.Switch<Animation>(false);

    public static void SetSprite(this ITargets targets, Sprite sprite) =>
        targets.ForEach(sprite, static (target, look) => target.Renderer.Sprite = look);

    /// <summary>Enables or disables the component of one kind.</summary>
    public static void Switch<T>(this ITargets targets, bool on) where T : Component =>
        targets.ForEach(on, static (target, enabled) => target.Get<T>().Enabled = enabled);

    public static void ForEach(this ITargets targets, Action<SceneObject> act) => targets.ForEach(act, static (target, it) => it(target));

    /// <summary>Hands a value through, so that calls made every frame need no closure.</summary>
    internal static void ForEach<T>(this ITargets targets, T value, Action<SceneObject, T> act)
    {
        for (var i = 0; i < targets.Count; i++)
            act(targets[i], value);
    }
}
