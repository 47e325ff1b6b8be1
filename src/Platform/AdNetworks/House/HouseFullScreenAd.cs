namespace BeanToBite.Platform;

/// <summary>An interstitial or a video. Each load is good for one show.</summary>
sealed class HouseFullScreenAd(AdScreen screen, string id, bool isFilm)
    : HouseAd(screen, id), IPrimaryInterstitial, IPrimaryRewardedVideo, ISecondFullScreenAd
{
    /// <summary>Every house ad is fit for children.</summary>
    public void Load(string id, bool childDirected)
    {
        Id = id;
        Load();
    }

    public void Show()
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        Display.Present(new(isFilm, Opened, Closed));
    }

    void Opened()
    {
        Tell(AdEvent.Opened);
        Tell(AdEvent.Impression);
        if (isFilm)
            Tell(AdEvent.Started);
    }

    void Closed(bool watchedToEnd)
    {
        if (watchedToEnd)
            Tell(AdEvent.Rewarded, new(Amount: 1, RewardType: "bean"));
        Tell(AdEvent.Closed);
        Tell(AdEvent.WindowDestroyed);
    }
}
