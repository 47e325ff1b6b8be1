/*
 * Checks where the ads' banner is drawn, when it appears, what replaces it and that it takes
 * presses. Each test starts from Title(), calls the facade, then lets the game run, because a
 * banner is drawn only once it has loaded. Results are read from the overlay's box, the sprites it
 * draws and the log.
 */
using static BeanToBite.Game.BrenquilAds;
using static BeanToBite.Tests.AdFixture;

namespace BeanToBite.Tests;

public class BannerTests
{
    /// <summary>
    /// The rows fit a view of 960 by 640: 590 + 50 ends at the lower edge, 640 + 320 at the right
    /// one, and (960 - 320) / 2 = 320 centres a narrow banner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 960)]
    [InlineData(1, 0, 590, 960)]
    [InlineData(2, 0, 0, 320)]
    [InlineData(3, 320, 0, 320)]
    [InlineData(4, 640, 0, 320)]
    [InlineData(5, 0, 590, 320)]
    [InlineData(6, 640, 590, 320)]
    [InlineData(7, 320, 590, 320)]
    public void ReplacesTheLastOneAtItsSizeAndPlace(int position, float left, float top, float width)
    {
        var game = Title();
        Facade.ShowBanner((BannerPosition)position);
        Assert.Empty(game.AdPictures());
        game.Wait(0.5f);
        Assert.Equal(new Box(new(left, top), new(left + width, top + 50)), game.World.Overlay!.Banner);
        Assert.Equal(width, Fixture.Content.Sprite(Assert.Single(game.AdPictures())).ViewBox.Size.X);
    }

    [Fact]
    public void StaysHiddenAfterAnUnknownPositionOrAHideWhileLoading()
    {
        var game = Title();
        Facade.ShowBanner((BannerPosition)8);
        game.Wait(1);
        Assert.Contains("Default Banner", game.Lines);
        Assert.Empty(game.AdPictures());

        Facade.ShowBanner(BannerPosition.TopLeft);
        // No step runs between the two calls, so the banner is hidden before it can have loaded.
        Facade.Hide_Banner();
        game.Wait(1);
        Assert.Empty(game.AdPictures());
    }

    [Fact]
    public void TheTwoNetworksTakeTurns()
    {
        var game = Title();
        Facade.Show_Mediation_Banner(BannerPosition.BottomSmart);
        Facade.Show_Mediation_Banner(BannerPosition.TopSmart);
        game.Wait(0.5f);
        Assert.Equal(["ads/banner-wide"], game.AdPictures());
        Assert.Equal(Vector2.Zero, game.World.Overlay!.Banner?.Min);
        // One pair of lines for two requests: the first, replaced before it loaded, leaves no
        // trace.
        Assert.Equal(["Banner loaded.", "Banner logged impression."], game.Lines.Where(line => line.StartsWith("Banner")));

        Facade.ShowBanner(BannerPosition.TopRight);
        game.Wait(0.5f);
        Assert.Equal(["ads/banner"], game.AdPictures());

        Facade.Show_Mediation_Banner(BannerPosition.TopLeft);
        game.Wait(0.5f);
        Assert.Contains("Default Mediation Banner", game.Lines);
        Assert.Empty(game.AdPictures());
    }

    [Fact]
    public void KeepsPressesFromWhatLiesUnderIt()
    {
        var game = Title();
        Facade.ShowBanner(BannerPosition.BottomRight);
        game.Wait(0.5f);
        game.Tap("privacy button");
        Assert.Empty(game.OpenedLinks);
    }
}
