namespace BeanToBite.Platform;

/// <summary>
/// Stands in for all three networks with cards of our own, and makes no network request. The first one of a world plugs
/// itself in for the whole run.
/// </summary>
public sealed class HouseAds : Script
{
    public required Sprite Banner { get; set; }

    public required Sprite WideBanner { get; set; }

    /// <summary>The interstitial.</summary>
    public required Sprite Poster { get; set; }

    /// <summary>The video's backdrop.</summary>
    public required Sprite FilmStage { get; set; }

    /// <summary>They hop in a row in the video, each with its pivot at its feet.</summary>
    public required Sprite[] Dancers { get; set; }

    /// <summary>Fills as the video runs.</summary>
    public required Sprite FilmProgress { get; set; }

    public required Clip FilmTune { get; set; }

    public required Sprite CloseButton { get; set; }

    protected override void OnCreate()
    {
        if (World.Overlay is not null)
            return;
        var screen = new AdScreen(this);
        var networks = World.Shared<AdNetworks>();
        (networks.Primary, networks.Second, networks.Video) = (new HousePrimary(screen), new HouseSecond(screen), new HouseVideo(screen));
        World.Overlay = screen;
    }
}
