namespace BeanToBite.Platform;

public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opened,
    Started,
    Impression,
    Clicked,
    Rewarded,
    Closed,
    LeftApplication,
    WindowDestroyed,
}

/// <summary>What comes with an event: why a load failed, or the reward that was earned.</summary>
public readonly record struct AdNews(string Message = "", double Amount = 0, string RewardType = "");

/// <summary>An ad of any network. Its events arrive on the game's thread, in a later step than the call that caused them.</summary>
public interface IAd
{
    /// <summary>The handler runs on behalf of the listener, and no longer once that is destroyed.</summary>
    void On(AdEvent happening, Component listener, EventHandler<AdNews> handler);
}

public enum BannerSize
{
    /// <summary>320 by 50.</summary>
    Standard,

    /// <summary>As wide as the screen.</summary>
    Smart,
}

public enum BannerPlace
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
