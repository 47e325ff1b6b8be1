/*
 * Keeps at most one current banner per network and replaces it on each request. A primary banner
 * gets its place when it is made and is hidden when replaced; a second-network banner gets its
 * place when it is shown, after loading, and is disposed when replaced. The two fields are
 * independent, so taking down the other network's banner is left to the caller, as BrenquilAds
 * does.
 */
namespace BeanToBite.Game;

public sealed partial class AdsManager
{
    IPrimaryBanner? bannerView;

    /// <summary>The second network's banner.</summary>
    ISecondBanner? adView;

    public void Banner_Top_Smart() => ReplaceBanner(BannerSize.Smart, BannerPlace.Top);

    public void Banner_Bottom_Smart() => ReplaceBanner(BannerSize.Smart, BannerPlace.Bottom);

    public void Banner_Top_Left() => ReplaceBanner(BannerSize.Standard, BannerPlace.TopLeft);

    public void Banner_Top_Right() => ReplaceBanner(BannerSize.Standard, BannerPlace.TopRight);

    public void Banner_Top_Center() => ReplaceBanner(BannerSize.Standard, BannerPlace.Top);

    public void Banner_Bottom_Left() => ReplaceBanner(BannerSize.Standard, BannerPlace.BottomLeft);

    public void Banner_Bottom_Center() => ReplaceBanner(BannerSize.Standard, BannerPlace.Bottom);

    public void Banner_Bottom_Right() => ReplaceBanner(BannerSize.Standard, BannerPlace.BottomRight);

    /// <summary>A hidden banner, so that there is always one to hide.</summary>
    public void Banner_Default()
    {
        // Goes past ReplaceBanner, so a banner requested earlier would drop out of bannerView
        // without being hidden. This has to run before any scene asks for one.
        LoadBanner(BannerSize.Standard, BannerPlace.TopLeft);
        Hide_Banner();
    }

    /// <summary>
    /// Throws until a first banner has been made, which Banner_Default does at start;
    /// HideBannerIfAny is the variant that accepts none.
    /// </summary>
    public void Hide_Banner() => (bannerView ?? throw NotStarted()).Hide();

    public void Second_Banner_Top() => ReplaceSecondBanner(BannerPlace.Top);

    public void Second_Banner_Bottom() => ReplaceSecondBanner(BannerPlace.Bottom);

    public void ShowMediationBanner_Top() => Second_Banner_Top();

    public void ShowMediationBanner_Bottom() => Second_Banner_Bottom();

    public void Hide_Second_Banner() => adView?.Dispose();

    internal void HideBannerIfAny() => bannerView?.Hide();

    void ReplaceBanner(BannerSize size, BannerPlace place)
    {
        HideBannerIfAny();
        LoadBanner(size, place);
    }

    void LoadBanner(BannerSize size, BannerPlace place)
    {
        // Later hides reach only the banner held here, so the old one must be hidden before this
        // assignment.
        bannerView = Networks.Primary.NewBanner(BrenquilAds.banner_id, size, place);
        bannerView.Load();
    }

    void ReplaceSecondBanner(BannerPlace place)
    {
        Hide_Second_Banner();
        // The local keeps the load handler tied to this banner, even if a later request has
        // changed adView by the time it loads.
        var view = adView = Networks.Second.NewBanner(BrenquilAds.second_banner_id);
        ListenTo(view, "Banner", loaded: () => view.Show(place), retry: null);
        view.Load();
    }
}
