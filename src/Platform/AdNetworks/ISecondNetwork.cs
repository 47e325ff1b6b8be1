namespace BeanToBite.Platform;

/// <summary>The network whose ads serve once and are then disposed. Disposing twice does no harm.</summary>
public interface ISecondNetwork
{
    /// <summary>As wide as the screen and 50 high.</summary>
    ISecondBanner NewBanner(string id);

    ISecondFullScreenAd NewInterstitial(string id);

    ISecondFullScreenAd NewRewardedVideo(string id);
}

public interface ISecondBanner : IAd, IDisposable
{
    void Load();

    void Show(BannerPlace place);
}

public interface ISecondFullScreenAd : IAd, IDisposable
{
    void Load();

    void Show();
}
