namespace BeanToBite.Game;

/// <summary>What the main scripts of the two pulping scenes share.</summary>
public abstract class PulpingScene : LeverScene
{
    /// <summary>A scene file may name the "next" button here; only its click matters.</summary>
    public ScreenButton? btn12_1;

    protected abstract BrenquilAds.BannerPosition Banner { get; }

    protected override string[] AnchoredButtons { get; } = ["btnOn1", "btnOff1"];

    protected override void OnStart()
    {
        Ads.ShowBanner(Banner);
        base.OnStart();
        State.peelerCount = 0;
    }
}
