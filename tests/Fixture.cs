namespace BeanToBite.Tests;

/// <summary>Starts the real game in a shipped scene, or in a small one that a test writes for itself.</summary>
static class Fixture
{
    /// <summary>The shipped content with ads on, whatever ids ship.</summary>
    public static readonly ContentLibrary Content = WithAds();

    /// <summary>The shipped content with every ad id emptied, which is how a game without ads is made.</summary>
    public static readonly ContentLibrary ContentWithoutAds = WithAds(emptied: _ => true);

    /// <summary>The shipped content with ad ids of its own. The ids whose names match are emptied.</summary>
    public static ContentLibrary WithAds(Func<string, bool>? emptied = null)
    {
        var content = new ContentLibrary(ContentLibrary.Locate());
        AdIds.Set(content, id => emptied?.Invoke(id) == true ? "" : $"test-{id}");
        return content;
    }

    public static Session InScene(string scene, int seed = 1) => new(Content, scene, seed);

    /// <summary>The text is a scene file.</summary>
    public static Session Of(string yaml, int seed = 1)
    {
        var name = $"fixture-{Guid.NewGuid():N}";
        Content.Define(name, yaml);
        return InScene(name, seed);
    }

    /// <summary>The names of the sprites in the picture, back to front.</summary>
    public static List<string> Drawn(Session game)
    {
        var list = new DrawList();
        game.World.Draw(list);
        return [.. list.Items.ToArray().Select(item => item.Sprite.Name)];
    }

    public static void Near(float x, float y, Vector3 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual.AsVector2()) < 0.002f, $"expected ({x}, {y}) but it is at {actual}");
}
