namespace BeanToBite.Playtest;

/// <summary>
/// The stage's lookups and list of parts, and an object's parent, that pass over the scripts' declarations. The game cannot see them;
/// the checks can, and so, through these, can the tests that drive the checks.
/// </summary>
public static class StageLookups
{
    extension(Stage stage)
    {
        /// <summary>Every object, active or not.</summary>
        public IReadOnlyList<SceneObject> Objects => stage.Objects;

        /// <summary>The first active object of that exact name.</summary>
        public SceneObject? TryFind(string name) => stage.TryFind(name);

        public SceneObject Find(string name) => stage.Find(name);

        /// <summary>The components of one kind on all objects, enabled or not.</summary>
        public IEnumerable<T> All<T>() where T : class => stage.All<T>();
    }

    extension(SceneObject thing)
    {
        public SceneObject? Parent => thing.Parent;
    }
}
