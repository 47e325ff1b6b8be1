/*
 * Gives the scripts that show ads a common way to hear what the networks report. A subclass passes
 * an ad to one of the two ListenTo overloads: the one for the primary rewarded video binds the
 * named handlers, the other binds lambdas to a single ad of the second network. A failed load
 * leads to a retry, which the subclass defines for the primary video and the caller names, or
 * declines, for the other ads.
 */
namespace BeanToBite.Game;

/// <summary>What the scripts that talk to the ad networks share: the retry rule, and the handlers of the one primary rewarded video.</summary>
public abstract class AdScript : Script
{
    protected AdNetworks Networks => World.Shared<AdNetworks>();

    public void HandleRewardBasedVideoLoaded(object? sender, AdNews news) => Log("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdNews news)
    {
        Log($"HandleRewardBasedVideoFailedToLoad event received with message: {news.Message}");
        RetryRewardedVideo();
    }

    public void HandleRewardBasedVideoOpened(object? sender, AdNews news) => Log("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, AdNews news) => Log("HandleRewardBasedVideoStarted event received");

    public abstract void HandleRewardBasedVideoRewarded(object? sender, AdNews news);

    public void HandleRewardBasedVideoClosed(object? sender, AdNews news) => Log("HandleRewardBasedVideoClosed event received");

    public void HandleRewardBasedVideoLeftApplication(object? sender, AdNews news) => Log("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>
    /// Called on each failed load of the primary video. AdsManager loads again at once, while the
    /// rewarded-video button goes through RetryIfOnline.
    /// </summary>
    protected abstract void RetryRewardedVideo();

    /// <summary>
    /// The same video object serves load after load, so a script registers once and not per load:
    /// AdsManager keeps a flag for this, and the button's script calls it from its set-up.
    /// </summary>
    protected void ListenTo(IPrimaryRewardedVideo video)
    {
        video.On(AdEvent.Loaded, this, HandleRewardBasedVideoLoaded);
        video.On(AdEvent.FailedToLoad, this, HandleRewardBasedVideoFailedToLoad);
        video.On(AdEvent.Opened, this, HandleRewardBasedVideoOpened);
        video.On(AdEvent.Started, this, HandleRewardBasedVideoStarted);
        video.On(AdEvent.Rewarded, this, HandleRewardBasedVideoRewarded);
        video.On(AdEvent.Closed, this, HandleRewardBasedVideoClosed);
        video.On(AdEvent.LeftApplication, this, HandleRewardBasedVideoLeftApplication);
    }

    /// <summary>Logs what any ad of the second network reports, under the name of its kind, and acts on the outcome of its load.</summary>
    protected void ListenTo(IAd ad, string kind, Action loaded, string? retry)
    {
        ad.On(AdEvent.Loaded, this, (_, _) =>
        {
            Log($"{kind} loaded.");
            loaded();
        });
        ad.On(AdEvent.FailedToLoad, this, (_, news) =>
        {
            Log($"{kind} failed to load with error: {news.Message}");
            // With null a failure is only logged, and the ad stays unloaded until someone requests
            // a new one.
            if (retry is not null)
                RetryIfOnline(retry);
        });
        ad.On(AdEvent.Impression, this, (_, _) => Log($"{kind} logged impression."));
        ad.On(AdEvent.Clicked, this, (_, _) => Log($"{kind} clicked."));
    }

    /// <summary>
    /// Takes the name of a parameterless method of the calling script, which callers pass with
    /// nameof. The connection is checked once, at the failure; offline, no retry is scheduled.
    /// </summary>
    protected void RetryIfOnline(string load)
    {
        if (World.InternetReachable)
            CallLater(load, 5);
    }
}
