namespace BeanToBite.Game;

/// <summary>Talks to the three ad networks for the whole run: preloads, shows, reloads, retries, and logs every event.</summary>
[OutlastsItsScene]
public sealed partial class AdsManager : AdScript
{
    /// <summary>Where the video network keeps the closing video.</summary>
    public string placementId = "video";

    bool listensToRewardedVideo;

    /// <summary>The first one of the run.</summary>
    public static AdsManager? instance => Run.First;

    /// <summary>Shared with the rewarded-video button.</summary>
    public static IPrimaryRewardedVideo rewardBasedVideo => Run.RewardedVideo ?? throw NotStarted();

    /// <summary>Or the title's banner would be asked for first, and then lost behind the default one.</summary>
    protected override bool StartsFirst => true;

    static RunState Run => World.Current.Shared<RunState>();

    public void Load_RewardBasedVideo()
    {
        rewardBasedVideo.Load(BrenquilAds.rewarded_id, childDirected: true);
        if (!listensToRewardedVideo)
            ListenTo(rewardBasedVideo);
        listensToRewardedVideo = true;
    }

    public void Show_Rewarded_Video()
    {
        if (!is_reward_loaded())
            return;
        rewardBasedVideo.Show();
        Load_RewardBasedVideo();
    }

    public bool is_reward_loaded() => rewardBasedVideo.IsLoaded;

    public override void HandleRewardBasedVideoRewarded(object? sender, AdNews news) =>
        Log($"HandleRewardBasedVideoRewarded event received for {news.Amount} {news.RewardType}");

    /// <summary>The closing video, if it is ready.</summary>
    public void Show_Varnel_Video_Ad()
    {
        if (Networks.Video.IsReady(placementId))
            ShowAdWhenReady();
    }

    protected override void RetryRewardedVideo() => Load_RewardBasedVideo();

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Owner.Lasts = true;
        Run.First = this;
    }

    protected override void OnStart()
    {
        Networks.Primary.Initialise(BrenquilAds.app_id);
        Networks.Video.Initialise(BrenquilAds.varnel_ad_id, testMode: false);
        Load_Interstitial();
        Run.RewardedVideo = Networks.Primary.RewardedVideo;
        Second_LoadInterstitial();
        Banner_Default();
    }

    static InvalidOperationException NotStarted() => new("the ad manager has not started");

    void ShowAdWhenReady() => Networks.Video.Show(placementId);

    sealed class RunState
    {
        public AdsManager? First { get; set; }

        public IPrimaryRewardedVideo? RewardedVideo { get; set; }
    }
}
