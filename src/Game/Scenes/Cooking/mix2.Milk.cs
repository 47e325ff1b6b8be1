namespace BeanToBite.Game;

// The milk corner beside the kitchen, which the child may visit once, or not at all.
public sealed partial class mix2
{
    bool awayForMilk, cookingIsOver;

    /// <summary>Controls that have had their last press.</summary>
    readonly HashSet<string> usedUp = [];

    static ref bool MilkOpensNext => ref State.fg2;

    static ref int PacketsPlaced => ref State.ctr;

    /// <summary>The cow's arrow: the view slides over to the milk corner.</summary>
    public Routine moveBg()
    {
        CloseTheWayToTheMilk();
        TakePress("toMilk", "click2");
        awayForMilk = true;
        yield return Wait(1);
        Find("bg").MoveLocal(-9.58f, 0, seconds: 1);
        yield return Wait(1);
        Play("txt2");

        // A packet picked up while the room slides would be put back beside its table.
        var packets = Each("p4", "p5", "p6");
        packets.EnableCollider();
        packets.Pulse(1.1f, seconds: 0.4f);
    }

    /// <summary>All three packets are in: the machine empties them into its pipe, and the view slides back.</summary>
    public Routine extractMilk()
    {
        var packets = Each("p1", "p2", "p3");
        yield return Wait(1);
        packets.Scale(1, 1.2f, seconds: 0.2f, loop: Loop.PingPong);
        yield return Wait(1);
        Find("m2").Scale(1, 1, seconds: 2);
        Play("liqS");
        yield return Wait(2);
        Find("m1").Scale(0.3f, 1, seconds: 1);
        yield return Wait(2);
        Silence("liqS");
        packets.StopTweens();
        yield return Wait(1);
        Find("bg").MoveLocal(-0.01f, 0, seconds: 1);
        yield return Wait(1);
        awayForMilk = false;
        Offer("val3", 4.41f, -0.19f);
    }

    /// <summary>The milk valve: the milk runs until it is shut again.</summary>
    public void pourMilk()
    {
        if (TurnValve("val3", ref MilkOpensNext))
        {
            Start(nameof(showMilk));
            return;
        }

        ShutTheMilk();
        Start(nameof(hand3));
    }

    /// <summary>
    /// The kitchen works on while the child is away, but the hand must not point at what is out of sight. A control that has
    /// had its last press is not offered again, and once the pot is being emptied, only its outlet is.
    /// </summary>
    protected override void Offer(string control, float x, float y)
    {
        if (usedUp.Contains(control) || (cookingIsOver && control != "val2"))
            return;
        if (awayForMilk)
            Find(control).EnableTap();
        else
            base.Offer(control, x, y);
    }

    /// <summary>Only <see cref="extractMilk"/> brings the view back, so there can be no second visit.</summary>
    void CloseTheWayToTheMilk()
    {
        Find("toMilk").DisableTap();
        Find("milkSign").Scale(0, 0, seconds: 0.4f, delay: 0.2f, ease: Ease.BackIn);
    }

    void ShutTheMilk()
    {
        StopEmitting("pour_milk");
        Silence("liqS");
    }

    /// <summary>The milk runs into the pot.</summary>
    Routine showMilk()
    {
        Emit("pour_milk");
        Play("liqS");
        yield return Wait(0.5f);
        Find("milk").Scale(1.1f, 0.5f, seconds: 5);
        yield return Do(OfferAfter(5, "val3", 4.47f, -0.25f));
    }
}
