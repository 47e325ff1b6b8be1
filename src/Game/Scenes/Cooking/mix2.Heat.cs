namespace BeanToBite.Game;

// The gas, the stove and the outlet.
public sealed partial class mix2
{
    static readonly Vector2 GasHint = new(-3.2f, 2.09f);
    static readonly string[] Flames = ["FireMobile1", "FireMobile2", "FireMobile3"];

    static ref bool GasOpensNext => ref State.fg4;

    static ref bool StoveLightsNext => ref State.fg3;

    static ref bool OutletOpensNext => ref State.fg5;

    /// <summary>The gas valve: opening it leads to the stove, and shutting it to the outlet.</summary>
    public void openGas()
    {
        var opens = TurnValve("wal", ref GasOpensNext, open: 90, shut: 0);
        Find("pin").Rotate(opens ? -90 : 0, seconds: 2, delay: 0.2f);
        if (opens)
        {
            Each("pi", "pi2").Shake(1, seconds: 10);
            Play("gasS");
            Start(nameof(hand4));
            return;
        }

        Find("para").Scale(1, 0.4f, seconds: 2);
        usedUp.Add("wal");
        Start(nameof(moveHand5));
    }

    /// <summary>The stove's knob: lights the flames or puts them out.</summary>
    public void StoveOn()
    {
        if (TurnValve("onStove", ref StoveLightsNext, open: 90, shut: 0))
        {
            Emit(Flames);
            Play("fire");
            Start(nameof(RiseTemperature));
            return;
        }

        PutOutTheStove();
        Start(nameof(hand3));
    }

    /// <summary>The outlet valve. Once it has been opened, it is too late to fetch milk or to cook any more.</summary>
    public void passChoc()
    {
        CloseTheWayToTheMilk();
        if (OutletOpensNext)
            EndTheCooking();
        else
            usedUp.Add("val2");
        TurnOutlet(nameof(passchoclate));
    }

    /// <summary>The thermometer climbs, everything melts into the chocolate, and the pot boils.</summary>
    Routine RiseTemperature()
    {
        yield return Wait(0.5f);
        Find("para").Scale(1, 1, seconds: 5);
        yield return Wait(1);
        Each([Find("milk"), Find("sugarLayer"), butter, Find("oilLayer")]).Scale(1, 0, seconds: 5);
        Find("choclate").Scale(1, 1.5f, seconds: 5);
        Find("para").Scale(1, 1, seconds: 10);
        yield return Wait(3);
        Emit("chbubbles", "steam1");
        yield return Wait(6);
        Start(nameof(hand4));
    }

    /// <summary>The pot empties, also of milk that came too late to be cooked in.</summary>
    Routine passchoclate()
    {
        yield return Wait(0.5f);
        Play("pS");
        Find("choc12").Scale(1, 0.5f, seconds: 2);
        Each("choclate", "milk").Scale(1, 0, seconds: 10);
        yield return Wait(10);
        Silence("pS");
        Find("choc12").Scale(0, 0.5f, seconds: 2);
        Start(nameof(moveHand5));
    }

    void PutOutTheStove()
    {
        StopEmitting([.. Flames, "chbubbles", "steam1"]);
        Silence("fire");
    }

    /// <summary>
    /// The pot is emptied for good: every other control rests from now on, and what still burns or pours stops, so that the
    /// chocolate is not heated, filled or topped up with milk again on its way out. The outlet is offered again only once the
    /// pot is empty, even if the gas was shut a moment ago.
    /// </summary>
    void EndTheCooking()
    {
        cookingIsOver = true;
        Each("val", "onbtn1", "onbtn2", "onbtn3", "val3", "wal", "onStove").DisableTap();
        Stop(nameof(moveHand5));
        StopTheMachines();
        Stop(nameof(FillChoclate));
        Stop(nameof(showMilk));
        Stop(nameof(RiseTemperature));
        Each("val", "val3").Rotate(90, seconds: 0.2f, delay: 0.2f);
        Find("onStove").Rotate(0, seconds: 0.2f, delay: 0.2f);
        StopChocolateStream();
        ShutTheMilk();
        PutOutTheStove();
    }

    void OfferGas() => Offer("wal", GasHint.X, GasHint.Y);

    /// <summary>Offers the gas valve.</summary>
    Routine hand3() => OfferAfter(0.5f, "wal", GasHint.X, GasHint.Y);

    /// <summary>Offers the stove's knob.</summary>
    Routine hand4() => OfferAfter(0.5f, "onStove", 0.69f, -2.59f);

    /// <summary>Offers the outlet valve.</summary>
    Routine moveHand5() => OfferAfter(0.5f, "val2", 4.54f, -1.19f);
}
