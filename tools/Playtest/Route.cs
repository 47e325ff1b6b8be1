using static BeanToBite.Game.BrenquilAds;

namespace BeanToBite.Playtest;

/// <summary>The way through the game, written down a second time so that the game can be held to it.</summary>
public static class Route
{
    public const string Title = "Title";
    public const string Loading = "LoadingScene";

    /// <summary>In the order of play, each with its entry in the scene table.</summary>
    public static readonly (string Scene, int Entry)[] Sequence =
    [
        ("TreeScene", 0), ("Load", 1), ("DividingScene", 2), ("DropingCoffee", 3), ("scene_4", 4), ("PulpOpening", 17),
        ("machinePulpOff", 18), ("crushing", 5), ("Roasted", 6), ("mixingscene", 7), ("mixingscene2", 8), ("Freezing", 9),
        ("filling", 10), ("Scene17_1", 11), ("stamp", 12), ("FillBox", 13), ("loadingbox-scene", 14), ("Dilivery", 15), ("Eating", 16),
    ];

    /// <summary>The scenes that nothing leads to, and where each joins the sequence.</summary>
    public static readonly IReadOnlyDictionary<string, string> Sidings = new Dictionary<string, string>
    {
        ["Topping"] = "stamp",
        ["Sealing"] = "loadingbox-scene",
        ["MouldOpening"] = "Scene17_1",
        ["PacketFilling"] = "FillBox",
        ["Cooling"] = "mixingscene2",
    };

    public static string After(string scene) =>
        Sidings.GetValueOrDefault(scene) ?? Sequence.ElementAtOrDefault(Array.FindIndex(Sequence, stop => stop.Scene == scene) + 1).Scene ?? Title;

    public static BannerPosition? BannerOnArrival(string scene) =>
        scene is "crushing" or "loadingbox-scene" or "Dilivery" or "Eating" ? BannerPosition.TopLeft : null;

    /// <summary>Fails unless the game, having left a scene, is in the right one or on its way there.</summary>
    public static void CheckHandOver(string left, World world)
    {
        var heading = world.SceneName != Loading
            ? world.SceneName
            : Array.Find(Sequence, stop => stop.Entry == LoadingScene.SceneNumber).Scene ?? $"scene number {LoadingScene.SceneNumber}";
        if (heading != After(left))
            throw new PlaytestFailure($"{left} led to {heading}, not to {After(left)}");
    }
}
