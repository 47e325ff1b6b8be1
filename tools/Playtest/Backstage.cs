namespace BeanToBite.Playtest;

/// <summary>What the game's scripts may not reach, since it passes over their declarations, opened to the tests.</summary>
public static class Backstage
{
    /// <summary>The components of one kind on all objects of the stage, enabled or not.</summary>
    public static IEnumerable<T> Every<T>(this Stage stage) where T : class => stage.All<T>();

    public static SceneObject? ParentOf(this SceneObject thing) => thing.Parent;
}
