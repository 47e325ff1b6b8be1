namespace BeanToBite.Game;

/// <summary>Fifteen roasted beans roll into a tank, a shower adds water, and a grinder turns both into a brown liquid.</summary>
[Finds("crushed", "mach2")]
[Finds<Animation>("btm")]
[Finds<SpriteRenderer>("ch", "choc1", "choc2", "hand", "l1", "l2", "l3", "l3a", "liq_choc")]
[Finds("machine", "pin", "pipe")]
[Finds<SoundSource>("click", "click2", "gS", "macS", "parS", "pS", "timerS", "txt1", "txt2", "waterS")]
[Finds<Particles>("shower", "spi")]
[Finds("s{0}", From = 1, To = 5)]
[Finds<TapButton>("btn1", "centr", "nob", "onbtn1", "val", "wheel")]
// The grinder fades out the skin of each bean that it takes.
[Finds<SpriteRenderer>(Met = true)]
[Handles("choc_inPipe", "moveSeeds", "move_mach2", "move_pipe", "next", "on_grinder", "on_mach1")]
[StartsOff<Collider>("slot{0}", From = 1, To = 15)]
[StartsOff<TapButton>("btn1", "centr", "nob", "onbtn1", "val")]
[Rides<Colliderscript>("bean")]
[WaitsFor<Collider>("bean")]
public sealed partial class mixing : PlayScene
{
    const int Beans = 15;

    /// <summary>A scene file may list the hopper's beans here, but it is always <see cref="s1"/> that rolls.</summary>
    [Finds]
    public SceneObject[] seeds = [];

    /// <summary>The places in the tank, in the order in which they fill: each a hidden bean with a little one as its first child.</summary>
    [Finds<Collider, SpriteRenderer>]
    public required SceneObject[] seed2;

    /// <summary>Where the rolling bean meets each of those places, in the chute's coordinates.</summary>
    [Between(-1000, 1000)]
    public required Vector2[] pos;

    /// <summary>The one bean that rolls again and again, and the little one that follows it.</summary>
    [Finds<SpriteRenderer>]
    public required SceneObject s1;

    [Finds<SpriteRenderer>(Switched = true)]
    public required SceneObject s2;

    /// <summary>The hopper's eyelids.</summary>
    [Finds(Switched = true)]
    public required SceneObject closeEyes;

    /// <summary>The water in the tank.</summary>
    [Finds<SpriteRenderer>(Switched = true)]
    public required SceneObject water;

    /// <summary>The countdown on the shower.</summary>
    public required Label tm;

    protected override int FollowingScene => 8;

    static ref bool WheelOpensNext => ref State.flag;

    static ref bool TimerRests => ref State.i_time;

    static ref float SecondsLeft => ref State.i_timer;

    static ref int BeansInTank => ref State.count;

    /// <summary>The hopper's wheel: the first press lets the beans out, the second shuts it.</summary>
    public void moveSeeds()
    {
        TakePress("wheel");
        var opens = FirstPress(ref WheelOpensNext);
        Find("wheel").Rotate(opens ? 120 : 0, seconds: 1, delay: 0.2f);
        if (opens)
            Start(nameof(moveS));
        else
            Offer("btn1", 0.73f, 2.16f);
    }

    /// <summary>The button that lowers the shower.</summary>
    public void move_pipe()
    {
        TakePress("btn1", "click2");
        Find("pipe").MoveLocal(0.11f, -1.9f, seconds: 1);
        Play("macS");
        Start(nameof(moveHand));
    }

    /// <summary>The knob that turns the water on.</summary>
    public void on_mach1()
    {
        TakePress("nob", "click2");
        Find("nob").Rotate(-90, seconds: 0.1f, delay: 0.2f);
        Start(nameof(FillWater));
    }

    /// <summary>Rolls one bean down the chute. Its landing starts this again, until the tank has them all.</summary>
    public Routine moveS()
    {
        var pair = Each([s1, s2]);
        yield return Wait(0.2f);
        s1.PlaceLocal(-0.66f, 0.03f);
        s2.PlaceLocal(-1.11f, 0.03f);
        if (BeansInTank >= Beans)
        {
            Play("txt1");
            Log("123456");
            (s1.Active, s2.Active) = (false, false);
            Offer("wheel", -2, -0.48f);
            yield break;
        }

        pair.Show();
        seed2[BeansInTank].EnableCollider();
        pair.MoveLocal(2.19f, 0.03f, seconds: 1);
        s1.SpinWheels(100);
        s2.SpinWheels(90);
        yield return Wait(1);
        pair.MoveLocal(pos[BeansInTank].X, pos[BeansInTank].Y, seconds: 1);
        s2.SpinWheels(80);
    }

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.TopRight);
        (WheelOpensNext, GrinderLowersNext, OutletOpensNext, State.fg2) = (true, true, true, true);
        (FadeRests, TimerRests, SecondsLeft, BeansInTank) = (true, true, 10, 0);
        Start(nameof(eyesAnim));
        Hand.Place(-2, -0.48f).Pulse();
        Find("pin").Rotate(3, seconds: 1, loop: Loop.PingPong);
        Numbered("s{0}", 1, 5).Scale(y: 1.49f, seconds: 0.2f, loop: Loop.PingPong);
        ShowSecondsLeft();
    }

    protected override void OnFrame()
    {
        if (!TimerRests)
            CountDown();
        if (!FadeRests)
            Dissolve();
    }

    protected override string? FindFault() => seed2.Length != Beans || pos.Length != Beans ? $"the tank needs {Beans} places" : null;

    /// <summary>The hopper blinks.</summary>
    Routine eyesAnim() => Blinks.SlowEyes(closeEyes);

    /// <summary>Offers the knob once the shower is down.</summary>
    Routine moveHand() => OfferAfter(1.2f, "nob", 1.22f, 2.14f);

    /// <summary>The shower fills the tank while the timer counts down.</summary>
    Routine FillWater()
    {
        TimerRests = false;
        Play("timerS");
        yield return Wait(0.2f);
        Emit("shower");
        Play("waterS");
        water.Scale(1, 1.5f, seconds: 10);
        yield return Wait(10);
        StopEmitting("shower");
        Silence("waterS");
        Celebrate();
        yield return Wait(5);
        Start(nameof(moveMachine));
    }

    void CountDown()
    {
        var shown = (int)SecondsLeft;
        SecondsLeft -= Steps.Seconds;
        if ((int)SecondsLeft != shown)
            ShowSecondsLeft();
        if (SecondsLeft >= 1)
            return;
        Silence("timerS", "macS");
        TimerRests = true;
    }

    void ShowSecondsLeft() => tm.Text = $"00:{(int)SecondsLeft:00}";
}
