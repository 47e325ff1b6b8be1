namespace BeanToBite.Game;

/// <summary>The one object through which the scenes ask for ads.</summary>
public sealed class BrenquilAds : Script
{
    public enum BannerPosition { TopSmart, BottomSmart, TopLeft, TopCcenter, TopRight, BottomLeft, BottomRight, BottomCenter }

    public static BrenquilAds? instance => World.Current.Shared<First>().Facade;

    public void ShowBanner(BannerPosition pos) { }

    public void Hide_Banner() { }

    public void Show_Interstatial() { }

    public void Show_Varnel_video_Ad() { }

    protected override void OnCreate()
    {
        if (instance is not null)
            Owner.Destroy();
        World.Shared<First>().Facade ??= this;
        Owner.Lasts = true;
    }

    sealed class First
    {
        public BrenquilAds? Facade { get; set; }
    }
}
