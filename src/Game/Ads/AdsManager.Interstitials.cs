/*
 * Preloads full-screen ads from two networks and replaces each one after it is shown. Every load
 * makes a new ad object, so the handlers are registered anew each time, before Load is called. The
 * primary ad is asked whether it is ready, while the second network's readiness is tracked in
 * isLoaded, set by its load handler and cleared on showing. ShowMediationInterstatial chooses
 * between them, with the video network as the last resort.
 */
namespace BeanToBite.Game;

public sealed partial class AdsManager
{
    /// <summary>The second network's interstitial.</summary>
    ISecondFullScreenAd? interstitialAd;

    /// <summary>Since the second network's interstitial loaded: it has not been shown; the player has closed it.</summary>
    bool isLoaded, didClose;

    /// <summary>
    /// Reading it throws until Load_Interstitial has run once, which AdsManager does at start, so
    /// the methods that show ads need no null check.
    /// </summary>
    IPrimaryInterstitial interstitial { get => field ?? throw NotStarted(); set; }

    public void Load_Interstitial()
    {
        interstitial = Networks.Primary.NewInterstitial(BrenquilAds.interstatial_id);
        interstitial.On(AdEvent.Loaded, this, HandleOnAdLoaded);
        interstitial.On(AdEvent.FailedToLoad, this, HandleOnAdFailedToLoad);
        interstitial.On(AdEvent.Opened, this, HandleOnAdOpened);
        interstitial.On(AdEvent.Closed, this, HandleOnAdClosed);
        interstitial.On(AdEvent.LeftApplication, this, HandleOnAdLeavingApplication);
        interstitial.Load();
    }

    /// <summary>
    /// Does nothing if the ad is not ready, and then schedules no load either: the load under way,
    /// or its retry, is left to finish.
    /// </summary>
    public void Show_Primary_Interstatial()
    {
        if (!interstitial.IsLoaded)
            return;
        interstitial.Show();
        CallLater(nameof(Load_Interstitial), 1);
    }

    public void HandleOnAdLoaded(object? sender, AdNews news) => Log("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdNews news)
    {
        Log($"HandleFailedToReceiveAd event received with message: {news.Message}");
        // The retry makes a fresh ad object and does not reuse the failed one.
        RetryIfOnline(nameof(Load_Interstitial));
    }

    public void HandleOnAdOpened(object? sender, AdNews news) => Log("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, AdNews news) => Log("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication(object? sender, AdNews news) => Log("HandleAdLeavingApplication event received");

    public void Second_LoadInterstitial()
    {
        var ad = interstitialAd = Networks.Second.NewInterstitial(BrenquilAds.second_interstatial_id);
        ListenTo(ad, "Interstitial ad", loaded: () => (isLoaded, didClose) = (true, false), retry: nameof(Second_LoadInterstitial));

        // Its successor may load while it is still on the screen, so each one disposes itself.
        ad.On(AdEvent.Closed, this, (_, _) =>
        {
            Log("Interstitial ad did close.");
            didClose = true;
            ad.Dispose();
        });
        ad.On(AdEvent.WindowDestroyed, this, (_, _) =>
        {
            // After a normal close didClose is true and nothing more is logged. If the window goes
            // without a Closed event, it is still false from the load, and both lines are logged.
            if (didClose)
                return;
            Log("Interstitial activity destroyed without being closed first.");
            Log("Game should resume.");
        });
        ad.Load();
    }

    public void Second_ShowInterstitial()
    {
        if (TryShowSecondInterstitial())
            Second_LoadInterstitial();
    }

    /// <summary>Shows the first that is ready: the second network's interstitial, the primary one's, or the closing video.</summary>
    public void ShowMediationInterstatial()
    {
        // The test itself shows the ad, so its branch only has to schedule the next. The primary
        // branch schedules its own reload, and the video is skipped if not ready, so a call may
        // show nothing.
        if (TryShowSecondInterstitial())
            CallLater(nameof(Second_LoadInterstitial), 1);
        else if (interstitial.IsLoaded)
            Show_Primary_Interstatial();
        else
            Show_Varnel_Video_Ad();
    }

    bool TryShowSecondInterstitial()
    {
        if (!isLoaded)
            return false;
        // isLoaded is set only by a handler registered after interstitialAd was assigned, so the
        // field is not null here. Clearing the flag keeps a second call from showing the same ad
        // again.
        interstitialAd!.Show();
        isLoaded = false;
        return true;
    }
}
