namespace BeanToBite.Game;

/// <summary>Starts the game, for the window, Playtest and the tests alike.</summary>
public static class GameSetup
{
    /// <summary>The game's scripts, and the keys by which scene files ask for them.</summary>
    public static readonly ScriptCatalog Catalog = new ScriptCatalog(typeof(GameSetup).Assembly, typeof(HouseAds).Assembly).WithKey<TapButton>("tap");

    /// <summary>The scene that the game starts in, the first of the list, which the check at start holds to be the title.</summary>
    public static string Title(ContentLibrary content) => content.SceneNames[0];

    /// <summary>A new game at the title or, with the title's lasting objects in place, in another scene.</summary>
    public static World Start(ContentLibrary content, IHost host, int seed, string? scene = null)
    {
        Links.RequireAll(content);
        var world = new World(content, Catalog, host, seed);
        world.EnterScene(Title(content));
        if (scene is not null && scene != world.SceneName)
            world.EnterScene(scene);
        return world;
    }
}
