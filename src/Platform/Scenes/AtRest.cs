namespace BeanToBite.Platform;

/// <summary>
/// What an object is to a scene that has come to rest, said beside it in the scene file (<c>rest: exit</c>), so that the checks
/// that play the scene know it from the file and not by its name.
/// </summary>
public sealed class AtRest : Component
{
    public RestRole Role { get; set; }

    protected internal override string? FindFault() => Enum.IsDefined(Role) ? null : $"rest is one of {string.Join(", ", Enum.GetNames<RestRole>()).ToLowerInvariant()}";

    /// <summary>The role that the file gives the object, if any.</summary>
    public static RestRole? Of(SceneObject thing) => thing.Part<AtRest>() is { IsDestroyed: false } mark ? mark.Role : null;

    /// <summary>Whether any object of the stage has the role.</summary>
    public static bool AnyIn(World world, RestRole role) => world.Stage.All<AtRest>().Any(mark => mark.Role == role);
}

public enum RestRole
{
    /// <summary>A control that leaves the scene: once the scene rests it is offered alone, and before that nobody mashes it.</summary>
    Exit,

    /// <summary>A control that starts another round: the scene is judged between rounds, and it may be offered beside the way out.</summary>
    Round,

    /// <summary>A bar that fills as the scene waits: the scene is judged in the moment that it is full, just before it moves on.</summary>
    Bar,
}
