namespace BeanToBite.Platform;

/// <summary>
/// A script that can take the game to other scenes, and says which. The check at start holds each to the scene list, and
/// builds one that the list leaves out as well, so that no scene that the game can reach goes unchecked.
/// </summary>
public interface ILeadsToScenes
{
    /// <summary>The scenes, by their names below scenes/, that this script may load.</summary>
    IEnumerable<string> ScenesItLeadsTo { get; }
}
