namespace BeanToBite.Game;

/// <summary>The one object through which scenes ask for ads. It holds the ad ids, and leaves the work to the <see cref="AdsManager"/> beside it.</summary>
[Finds<AdsManager>(Own = true)]
public sealed class BrenquilAds : Script
{
    public string AndroidAppID = "", AndroidBannerID = "", AndroidInterstatialID = "", AndroidRewardedID = "";
    public string IOSAppID = "", IOSBannerID = "", IOSInterstatialID = "", IOSRewardedID = "";
    public string SecondAndroidBannerID = "", SecondAndroidInterstatialID = "", SecondAndroidRewardedID = "";
    public string Second_IOSBannerID = "", Second_IOSInterstatialID = "", Second_IOSRewardedID = "";
    public string VarnelAndroidID = "", VarnelIOS_ID = "";

    public enum BannerPosition
    {
        TopSmart,
        BottomSmart,
        TopLeft,
        TopCcenter,
        TopRight,
        BottomLeft,
        BottomRight,
        BottomCenter,
    }

    /// <summary>The first one of the run.</summary>
    public static BrenquilAds? instance => Run.First;

    public static string app_id => Run.Latest?.AndroidAppID ?? "";

    public static string banner_id => Run.Latest?.AndroidBannerID ?? "";

    public static string interstatial_id => Run.Latest?.AndroidInterstatialID ?? "";

    public static string rewarded_id => Run.Latest?.AndroidRewardedID ?? "";

    public static string second_banner_id => Run.Latest?.SecondAndroidBannerID ?? "";

    public static string second_interstatial_id => Run.Latest?.SecondAndroidInterstatialID ?? "";

    public static string second_rewarded_id => Run.Latest?.SecondAndroidRewardedID ?? "";

    public static string varnel_ad_id => Run.Latest?.VarnelAndroidID ?? "";

    static RunState Run => World.Current.Shared<RunState>();

    /// <summary>Taken as it comes to life, so that a scene that asks for an ad reads nothing of the ad object itself.</summary>
    AdsManager Manager { get; set; } = null!;

    /// <summary>Replaces whatever banner is up.</summary>
    public void ShowBanner(BannerPosition pos)
    {
        var manager = Manager;
        manager.HideBannerIfAny();
        manager.Hide_Second_Banner();
        Action request = pos switch
        {
            BannerPosition.TopSmart => manager.Banner_Top_Smart,
            BannerPosition.BottomSmart => manager.Banner_Bottom_Smart,
            BannerPosition.TopLeft => manager.Banner_Top_Left,
            BannerPosition.TopCcenter => manager.Banner_Top_Center,
            BannerPosition.TopRight => manager.Banner_Top_Right,
            BannerPosition.BottomLeft => manager.Banner_Bottom_Left,
            BannerPosition.BottomRight => manager.Banner_Bottom_Right,
            BannerPosition.BottomCenter => manager.Banner_Bottom_Center,
            _ => () => Log("Default Banner"),
        };
        request();
    }

    public void Hide_Banner() => Manager.Hide_Banner();

    /// <summary>Takes down the banners of both networks.</summary>
    public void Default_Hide_Banner()
    {
        Manager.Hide_Second_Banner();
        Manager.Hide_Banner();
    }

    public void Show_Interstatial() => Manager.Show_Primary_Interstatial();

    public void Show_Rewarded_Video() => Manager.Show_Rewarded_Video();

    /// <summary>Swaps the primary network's banner for one of the second network, which has only the two full-width places.</summary>
    public void Show_Mediation_Banner(BannerPosition pos)
    {
        Hide_Banner();
        if (pos == BannerPosition.TopSmart)
            Manager.ShowMediationBanner_Top();
        else if (pos == BannerPosition.BottomSmart)
            Manager.ShowMediationBanner_Bottom();
        else
            Log("Default Mediation Banner");
    }

    public void Show_Mediation_Interstatial() => Manager.ShowMediationInterstatial();

    /// <summary>The video that closes a play-through.</summary>
    public void Show_Varnel_video_Ad() => Manager.Show_Varnel_Video_Ad();

    protected override void OnCreate()
    {
        Manager = Owner.Get<AdsManager>();
        Run.Latest = this;
        if (Run.First is null)
            Run.First = this;
        else
            Owner.Destroy();
    }

    sealed class RunState
    {
        public BrenquilAds? First { get; set; }

        /// <summary>Its ids are the ones in use, even if it was a duplicate and is gone.</summary>
        public BrenquilAds? Latest { get; set; }
    }
}
