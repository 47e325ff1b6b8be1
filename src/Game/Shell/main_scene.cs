namespace BeanToBite.Game;

/// <summary>The title: a blinking chef, an endless show on a little belt, Play, and the grown-ups' links.</summary>
[Finds("bgSound", "front", "line", "machine2", "machine3", "moreGames", "play", "play arrow", "rateUs")]
[Finds<SpriteRenderer>("cap", "capb", "stamp")]
[Finds("title", "wheel")]
[Finds<SoundSource>("click4")]
[Finds<Particles>("coffee_particle", "Gud")]
[Finds("wheel ({0})", From = 1, To = 18)]
// The ad object, whose house ads are the only network that the game plugs in.
[Finds<BrenquilAds, AdsManager, HouseAds>("ads")]
[StartsTheGame]
[Handles("PrivacyPolicy", "btnPlayF", "moreFun", "rateUs")]
[WayOut("play")]
public sealed class main_scene : GameScript, ITellsTheScene
{
    [Finds<SpriteRenderer>]
    public required SceneObject close_eyes;
    [Finds<SpriteRenderer>]
    public SceneObject? close_eyes1;
    public ScreenButton? btnPlay, rateUs1, moreFun1;

    Group Wheels => field ??= Each(["wheel", .. Enumerable.Range(1, 18).Select(number => $"wheel ({number})")]);

    /// <summary>Play.</summary>
    public void btnPlayF()
    {
        Find("bgSound").Lasts = true;
        LeaveFor(0);
        Emit("Gud");
        Play("click4");
    }

    public void rateUs() => World.OpenSetLink(Links.StorePageLink);

    public void moreFun() => World.OpenSetLink(Links.PublisherPageLink);

    public void PrivacyPolicy() => World.OpenSetLink(Links.PrivacyPolicyLink);

    protected override void OnStart() => Start(Opening());

    Routine Opening()
    {
        // Looked up now: the exit dialog may have switched them off by the time they begin to move.
        var (play, arrow, smallButtons) = (Find("play"), Find("play arrow"), Each("rateUs", "moreGames"));

        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomLeft);
        World.Camera.Aspect = 1.5f;
        Start(nameof(close_eyes_anim));
        Find("title").Rotate(-16, speed: 100, loop: Loop.PingPong);
        CallLater(nameof(func3), 0.1f);
        play.Move(y: -1.12f, speed: 2, ease: Ease.BounceIn);
        yield return Wait(5);
        play.Spin(-45, speed: 150, loop: Loop.Repeat);

        // Turns back as fast as its button turns on, and so keeps pointing the way.
        arrow.Spin(45, speed: 150, loop: Loop.Repeat);
        smallButtons.Rotate(-3, speed: 100, loop: Loop.PingPong);
    }

    Routine close_eyes_anim() => Blinks.QuickEyes(close_eyes);

    /// <summary>The belt brings a cup and a bar in.</summary>
    void func3()
    {
        Find("line").MoveLocal(x: 0, speed: 5, then: func1);
        Wheels.SpinWheels(100);

        // From the second round on, the request is dropped as a twin of the paused spin.
        Wheels.ResumeTweens();
    }

    /// <summary>They have arrived under the machines.</summary>
    void func1()
    {
        Find("line").PauseTweens();
        Wheels.PauseTweens();
        Start(nameof(mainWorking));
    }

    /// <summary>One machine fills the cup, the other stamps a face on the bar, and the belt takes both away.</summary>
    Routine mainWorking()
    {
        yield return Wait(0.1f);
        Emit("coffee_particle");
        Find("machine2").Move(y: 1.56f, speed: 1.3f);
        yield return Wait(3);
        Find("front").Scale(y: 1, speed: 1);
        Find("machine3").Move(y: 0.92f, speed: 1.3f);
        Find("capb").Show();
        Find("cap").Hide();
        yield return Wait(1);
        Find("stamp").Show();
        yield return Wait(2);
        Find("machine2").Move(y: 2.5f, speed: 1.3f);
        Find("machine3").Move(y: 2.63f, speed: 1.3f);
        StopEmitting("coffee_particle");
        Find("line").MoveLocal(x: 7.77f, speed: 5, then: func2);
        Emit("Gud");
    }

    /// <summary>Out of sight, they are made unfinished again.</summary>
    void func2()
    {
        Find("front").Scale(y: 0.67f, speed: 6);
        Each("capb", "stamp").Hide();
        Find("cap").Show();
        Start(nameof(againWorking));
    }

    Routine againWorking()
    {
        yield return Wait(0.1f);
        Find("line").MoveLocal(x: -8, speed: 5000, then: func3);
    }
}
