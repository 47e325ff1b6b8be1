namespace BeanToBite.Game;

/// <summary>What the main scripts of the two pulping scenes share.</summary>
public abstract class PulpingScene : LeverScene
{
    protected abstract BrenquilAds.BannerPosition Banner { get; }

    protected override string[] AnchoredButtons { get; } = ["btnOn1", "btnOff1"];

    protected override void OnStart()
    {
        Ads.ShowBanner(Banner);
        base.OnStart();
        State.peelerCount = 0;
    }
}
