namespace BeanToBite.Platform;

/// <summary>
/// A script that serves objects of many scenes and acts by their names, so that what it finds depends on the object that
/// carries it. It says what that object needs of its scene, and everything that it may find anywhere.
/// </summary>
public interface IServesManyScenes
{
    /// <summary>All that it may find, in whatever scene.</summary>
    IEnumerable<FindsAttribute> AllFinds { get; }

    /// <summary>What its object needs of this scene, or why nothing in the scene would ever answer that object.</summary>
    (IEnumerable<FindsAttribute> Finds, string? Fault) NeedsIn(ILookup<string, SceneObject> scene);
}
