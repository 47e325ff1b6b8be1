namespace BeanToBite.Game;

/// <summary>Fifteen roasted beans roll into a tank, a shower adds water, and a grinder turns both into a brown liquid.</summary>
public sealed class mixing : PlayScene
{
    const int Beans = 15;

    static readonly Colour Gone = new(1, 1, 1, 0);

    /// <summary>The layers that make up the liquid. The first decides when the fade is over.</summary>
    static readonly string[] Liquid = ["liq_choc", "l1", "l2", "l3", "l3a"];

    /// <summary>The places in the tank, in the order in which they fill: each a hidden bean with a little one as its first child.</summary>
    public required SceneObject[] seed2;

    /// <summary>Where the rolling bean meets each of those places, in the chute's coordinates.</summary>
    public required Vector2[] pos;

    /// <summary>The one bean that rolls again and again, and the little one that follows it.</summary>
    public required SceneObject s1, s2;

    /// <summary>The hopper's eyelids.</summary>
    public required SceneObject closeEyes;

    /// <summary>The water in the tank.</summary>
    public required SceneObject water;

    /// <summary>The countdown on the shower.</summary>
    public required Label tm;

    protected override int FollowingScene => 8;

    static ref bool WheelOpensNext => ref State.flag;

    static ref bool GrinderLowersNext => ref State.fg1;

    static ref bool OutletOpensNext => ref State.flag2;

    static ref bool FadeRests => ref State.fg3;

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

    /// <summary>The button in the middle of the grinder: the first press lowers the blades, the second raises them.</summary>
    public void move_mach2()
    {
        TakePress("centr", "click2");
        var lowers = FirstPress(ref GrinderLowersNext);
        Find("btm").MoveLocal(y: lowers ? -1.92f : 0.42f, seconds: 2);
        if (lowers)
            Start(nameof(hand2));
        else
            OfferOutlet();
    }

    /// <summary>The button that starts the blades.</summary>
    public void on_grinder()
    {
        TakePress("onbtn1", "click2");
        Find("btm").StartAnimation();
        Play("gS");
        Start(nameof(showchoclate));
    }

    /// <summary>The tank's outlet: opening it empties the tank, and shutting it ends the scene.</summary>
    public void choc_inPipe()
    {
        if (TurnValve("val", ref OutletOpensNext, seconds: 0.1f))
        {
            Start(nameof(chocinPipe));
            return;
        }

        Find("choc2").Scale(0, 0.5f, seconds: 1);
        Start(nameof(moveNext));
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

    Routine eyesAnim() => Blinks.SlowEyes(closeEyes);

    /// <summary>Offers the knob once the shower is down.</summary>
    Routine moveHand() => OfferAfter(1.2f, "nob", 1.22f, 2.14f);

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

    /// <summary>The shower leaves along the rail and the grinder takes its place.</summary>
    Routine moveMachine()
    {
        tm.Enabled = false;
        yield return Wait(1);
        Find("machine").MoveLocal(7.37f, 2.87f, seconds: 2);
        Find("mach2").MoveLocal(x: 0.46f, seconds: 2);
        Play("macS");
        yield return Wait(2);
        Silence("macS");
        Offer("centr", 0.95f, 1.88f);
        Play("txt2");
    }

    /// <summary>Offers the button that starts the blades.</summary>
    Routine hand2() => OfferAfter(0.2f, "onbtn1", -0.79f, 1.46f, turn: HintHand.PointsUp, turnDelay: 0);

    /// <summary>The grinding: grounds whirl up while the liquid fades in.</summary>
    Routine showchoclate()
    {
        yield return Wait(0.2f);
        Find("crushed").Scale(y: 1, seconds: 10, delay: 0.2f, ease: Ease.BounceOut);
        FadeRests = false;
        Each("l3", "l2", "l1").Shake(1, seconds: 5);
        yield return Wait(15);
        Find("crushed").Scale(y: 0, seconds: 1, ease: Ease.BounceOut);
        Find("ch").Show();
        water.Active = false;
        Find("btm").StopAnimation();
        Silence("gS");
        Hand.Turn(0, delay: 0);
        Offer("centr", 1.18f, 1.72f);
    }

    /// <summary>The liquid runs out: "choc1" is its head creeping along the pipe, "choc2" the steady flow.</summary>
    Routine chocinPipe()
    {
        Find("choc1").Scale(1, 0.5f, seconds: 5);
        Find("liq_choc").Scale(1, 0, seconds: 10);
        Play("pS");
        yield return Wait(5);
        Find("choc1").Hide();
        Find("choc2").Show();
        yield return Wait(10);
        Silence("pS");
        OfferOutlet();
    }

    Routine moveNext() => Finale(wait: 5, nextY: 1.27f, dropSeconds: 2);

    void OfferOutlet() => Offer("val", 3.29f, -1.58f);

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

    /// <summary>One frame in which the liquid fades in, and the water and the beans fade out.</summary>
    void Dissolve()
    {
        foreach (var layer in Liquid)
            Find(layer).FadeBy(LayerFade.Slowly);
        water.FadeBy(-LayerFade.Slowly);
        FadeRests = Find(Liquid[0]).HasFadedIn();
        foreach (var bean in seed2)
        {
            FadeOut(bean);
            FadeOut(bean.Children[0]);
        }
    }

    static void FadeOut(SceneObject bean)
    {
        if (FadeRests)
            bean.Renderer.Colour = Gone;
        else
            bean.FadeBy(-LayerFade.Slowly);
    }
}
