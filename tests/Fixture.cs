namespace BeanToBite.Tests;

/// <summary>Starts the real game in a shipped scene, or in a small one that a test writes for itself.</summary>
static class Fixture
{
    public static readonly ContentLibrary Content = new(ContentLibrary.Locate());

    public static Session InScene(string scene, int seed = 1) => new(Content, scene, seed);

    /// <summary>The text is a scene file.</summary>
    public static Session Of(string yaml, int seed = 1)
    {
        var name = $"fixture-{Guid.NewGuid():N}";
        Content.Define(name, yaml);
        return InScene(name, seed);
    }

    public static void Near(float x, float y, Vector3 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual.AsVector2()) < 0.002f, $"expected ({x}, {y}) but it is at {actual}");
}
