namespace BeanToBite.Game;

/// <summary>The button that plays a rewarded video. It is dimmed and dead while no network has one ready.</summary>
[Handles("Show_Mediation_Rewarded_Ad")]
[Finds<ScreenButton, SpriteRenderer>(Own = true)]
public sealed class Brenquil_Rewarded_Canvas : AdScript
{
    const string placementId = "rewardedVideo";
    const float DimmedAlpha = 0.6f;

    IPrimaryRewardedVideo? rewardBasedVideo;

    /// <summary>The second network's video.</summary>
    ISecondFullScreenAd? rewardedVideoAd;

    /// <summary>The second network's video has loaded and has not been shown.</summary>
    bool isLoaded;

    /// <summary>A primary video was watched to its end, and the next has yet to be asked for.</summary>
    bool primary_reward;

    bool is_initialzed;

    bool PrimaryReady => rewardBasedVideo is { IsLoaded: true };

    bool PlacementReady => Networks.Video.IsReady(placementId);

    public bool is_Video_Loaded() => PrimaryReady || PlacementReady || isLoaded;

    /// <summary>Shows the first that is ready: the second network's video, the primary one's, or the video network's.</summary>
    public void Show_Mediation_Rewarded_Ad()
    {
        if (!is_initialzed)
            return;
        if (isLoaded)
            Show_Second_RewardedVideo();
        else if (PrimaryReady)
            rewardBasedVideo!.Show();
        else if (PlacementReady)
            Start(nameof(WaitForAd));
    }

    public void Load_Second_RewardedVideo()
    {
        var video = rewardedVideoAd = Networks.Second.NewRewardedVideo(BrenquilAds.second_rewarded_id);
        ListenTo(video, "RewardedVideo ad", loaded: () => isLoaded = true, retry: nameof(Load_Second_RewardedVideo));
        video.On(AdEvent.Closed, this, (_, _) =>
        {
            Log("Rewarded video ad did close.");
            video.Dispose();
        });
        video.Load();
    }

    public void Show_Second_RewardedVideo()
    {
        if (!isLoaded)
        {
            Log("Ad not loaded. Click load to request an ad.");
            return;
        }

        rewardedVideoAd!.Show();
        isLoaded = false;
        CallLater(nameof(Load_Second_RewardedVideo), 5);
    }

    public override void HandleRewardBasedVideoRewarded(object? sender, AdNews news) => primary_reward = true;

    protected override void RetryRewardedVideo() => RetryIfOnline(nameof(RequestRewardBasedVideo));

    protected override void OnStart() => CallLater(nameof(Initialize_Things), 1);

    protected override void OnFrame()
    {
        if (!is_initialzed)
            return;
        var ready = Owner.Get<ScreenButton>().Interactable = is_Video_Loaded();
        Owner.Renderer.Colour = Colour.White.Faded(ready ? 1 : DimmedAlpha);
        if (primary_reward)
            CallLater(nameof(RequestRewardBasedVideo), 1);
        primary_reward = false;
    }

    /// <summary>Watched or not, the game has no reward to give.</summary>
    static void AdFinished(bool watchedToEnd) { }

    void Initialize_Things()
    {
        rewardBasedVideo = Networks.Primary.RewardedVideo;
        ListenTo(rewardBasedVideo);
        RequestRewardBasedVideo();
        Load_Second_RewardedVideo();
        is_initialzed = true;
    }

    void RequestRewardBasedVideo() => rewardBasedVideo!.Load(BrenquilAds.rewarded_id, childDirected: false);

    Routine WaitForAd()
    {
        while (!PlacementReady)
            yield return NextFrame;
        Networks.Video.Show(placementId, AdFinished);
    }
}
