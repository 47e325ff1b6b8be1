namespace BeanToBite.Platform;

/// <summary>The network that is asked first for banners and interstitials.</summary>
public interface IPrimaryNetwork
{
    /// <summary>There is only one, shared by all who use it.</summary>
    IPrimaryRewardedVideo RewardedVideo { get; }

    void Initialise(string appId);

    IPrimaryBanner NewBanner(string id, BannerSize size, BannerPlace place);

    IPrimaryInterstitial NewInterstitial(string id);
}

public interface IPrimaryBanner
{
    /// <summary>It shows itself once it has loaded, unless it was hidden meanwhile.</summary>
    void Load();

    void Hide();
}

public interface IPrimaryInterstitial : IAd
{
    bool IsLoaded { get; }

    void Load();

    void Show();
}

public interface IPrimaryRewardedVideo : IAd
{
    bool IsLoaded { get; }

    void Load(string id, bool childDirected);

    void Show();
}
