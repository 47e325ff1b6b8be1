namespace BeanToBite.Tests;

static class AdFixture
{
    public static BrenquilAds Facade => BrenquilAds.instance!;

    public static AdsManager Manager => AdsManager.instance!;

    /// <summary>The title, once all that can load has loaded. The ids whose names match are emptied in the settings.</summary>
    public static Session Title(Func<string, bool>? emptied = null, bool online = true)
    {
        var content = new ContentLibrary(ContentLibrary.Locate());
        foreach (var id in content.Values.Entries.Keys.Where(key => key.EndsWith("ID") && emptied?.Invoke(key) == true).ToList())
            content.Values.Entries[id] = (Scalar)content.Values.Entries[id] with { Value = "" };
        var game = new Session(content) { InternetReachable = online };
        game.Wait(1.5f);
        return game;
    }

    public static int Logged(this Session game, string beginning) => game.Lines.Count(line => line.StartsWith(beginning, StringComparison.Ordinal));

    /// <summary>The sprites that the ads draw at this moment.</summary>
    public static string[] AdPictures(this Session game)
    {
        var list = new DrawList();
        game.World.Overlay!.Draw(list);
        return [.. list.Items.ToArray().Select(item => item.Sprite.Name)];
    }
}
