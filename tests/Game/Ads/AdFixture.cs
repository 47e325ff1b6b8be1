namespace BeanToBite.Tests;

static class AdFixture
{
    public static BrenquilAds Facade => BrenquilAds.instance!;

    public static AdsManager Manager => AdsManager.instance!;

    /// <summary>The title, once all that can load has loaded. The ids whose names match are emptied in the settings.</summary>
    public static Session Title(Func<string, bool>? emptied = null)
    {
        var game = new Session(Fixture.WithAds(emptied));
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
