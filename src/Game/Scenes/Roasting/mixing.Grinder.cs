namespace BeanToBite.Game;

// The second half: the grinder turns the beans and the water into a liquid, and the outlet lets it go.
public sealed partial class mixing
{
    static readonly Colour Gone = new(1, 1, 1, 0);

    /// <summary>The layers that make up the liquid. The first decides when the fade is over.</summary>
    static readonly string[] Liquid = ["liq_choc", "l1", "l2", "l3", "l3a"];

    static ref bool GrinderLowersNext => ref State.fg1;

    static ref bool OutletOpensNext => ref State.flag2;

    static ref bool FadeRests => ref State.fg3;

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

    /// <summary>The outlet is shut, and the work is done.</summary>
    Routine moveNext() => Finale(wait: 5, nextY: 1.27f, dropSeconds: 2);

    void OfferOutlet() => Offer("val", 3.29f, -1.58f);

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
