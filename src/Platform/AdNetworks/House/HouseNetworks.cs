/*
 * Fits the house ads to the three network interfaces; whatever these classes make or show goes
 * through the AdScreen they are given, which holds the queue of showings and the clock.
 */
namespace BeanToBite.Platform;

sealed class HousePrimary(AdScreen screen) : IPrimaryNetwork
{
    /// <summary>
    /// With an empty id a load does nothing, until the overload that takes an id sets one.
    /// </summary>
    public IPrimaryRewardedVideo RewardedVideo { get; } = new HouseFullScreenAd(screen, "", isFilm: true);

    /// <summary>There is nobody to report to.</summary>
    public void Initialise(string appId) { }

    public IPrimaryBanner NewBanner(string id, BannerSize size, BannerPlace place) => new HouseBanner(screen, id, size, place);

    public IPrimaryInterstitial NewInterstitial(string id) => new HouseFullScreenAd(screen, id, isFilm: false);
}

sealed class HouseSecond(AdScreen screen) : ISecondNetwork
{
    /// <summary>
    /// Having no place, it is not hung until Show gives it one.
    /// </summary>
    public ISecondBanner NewBanner(string id) => new HouseBanner(screen, id, BannerSize.Smart, null);

    public ISecondFullScreenAd NewInterstitial(string id) => new HouseFullScreenAd(screen, id, isFilm: false);

    public ISecondFullScreenAd NewRewardedVideo(string id) => new HouseFullScreenAd(screen, id, isFilm: true);
}

sealed class HouseVideo(AdScreen screen) : IVideoNetwork
{
    bool ready;

    public void Initialise(string gameId, bool testMode) => screen.After(HouseAd.LoadSeconds, () => ready = gameId != "");

    public bool IsReady(string placement) => ready && placement != "";

    public void Show(string placement, Action<bool>? finished = null)
    {
        // Showing does not use up readiness. When not ready, the call is dropped and finished
        // hears nothing.
        if (IsReady(placement))
            screen.Present(new(IsFilm: true, Opened: null, finished));
    }
}
