namespace BeanToBite.Game;

/// <summary>Three machines pour almonds, pistachios and peanuts onto two batches of bars.</summary>
[Finds("almond1", "almond2", "pea1", "pea2", "pipe1", "pipe2", "pipe3")]
[Finds<SpriteRenderer>("almond4", "pea4")]
[Finds("pista1", "pista2")]
[Finds<SpriteRenderer>("pista4", "spay", "spay1", "spay2", "t1", "t2", "t3", "t4")]
[Finds<SoundSource>("beltS", "click", "macS", "parS", "pS", "whS")]
[Finds<Particles>("almondpar", "peapar", "pistapar", "spi")]
[Finds("wh{0}", From = 1, To = 6)]
[Finds<Particles>("Hit{0}", From = 1, To = 6)]
[Finds<TapButton>("valve")]
[Finds<SpriteRenderer, TapButton>("onbtn1", "onbtn2", "onbtn3")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll5")]
[Handles("next", "on_almondmac", "on_peanutmac", "on_pistamac")]
[StartsOff<TapButton>("onbtn{0}", From = 1, To = 3)]
public sealed class toping : MachineBeltScene
{
    /// <summary>The bars of the first batch, and of the second, each carrying the peanut layer that is found once it is out.</summary>
    [Finds(Child = "t3")]
    public required SceneObject choc3;

    [Finds(Child = "t4")]
    public required SceneObject choc4;

    protected override int FollowingScene => 12;

    protected override Belt Belt { get; } = new(Height: 0.61f, OutX: 9.23f, Batches: 2, ValveHint: new(2.34f, -1.41f));

    PourStation Station => field ??= new(this, Offer)
    {
        Faces = (on, off),
        PipeSound = ("pS", nameof(stopS)),
        Hints = [new(0.23f, 1.53f), new(1.95f, 1.63f)],
        Pours = [nameof(pouralmond), nameof(pourpista), nameof(pourpeanut)],
        AfterRaising = [nameof(movehand2), nameof(movehand3), nameof(HandBackToTheBelt)],
    };

    /// <summary>The almond machine's button.</summary>
    public void on_almondmac() => PressMachine(1);

    /// <summary>The pistachio machine's button.</summary>
    public void on_pistamac() => PressMachine(2);

    /// <summary>The peanut machine's button.</summary>
    public void on_peanutmac() => PressMachine(3);

    protected override void OnStart()
    {
        PourStation.LayersAreFading = false;
        base.OnStart();
    }

    /// <summary>The nuts appear on the bars. In the second batch the first two kinds are quick about it.</summary>
    protected override void OnFrame()
    {
        if (!PourStation.LayersAreFading || Batch is not (0 or 1))
            return;
        var (almonds, pistachios, peanuts) = (Find("t1"), Find("t2"), Find(Batch == 0 ? "t3" : "t4"));
        var step = Batch == 0 ? LayerFade.Slowly : 0.02f;
        almonds.FadeBy(step);
        pistachios.FadeBy(step);
        peanuts.FadeBy(LayerFade.Slowly);
        if (LayerFade.EndOnceIn(ref PourStation.LayersAreFading, almonds, pistachios, peanuts))
            Start(nameof(MoveHand1));
    }

    protected override void Arm()
    {
        base.Arm();
        PourStation.Arm();
    }

    protected override void ClearBatch()
    {
        (choc3.Active, choc4.Active) = (false, true);
        Each("t1", "t2").ForEach(nuts => nuts.FadeBy(-1));
    }

    void PressMachine(int machine)
    {
        TakePress(PourStation.ButtonOf(machine));
        Emit($"Hit{(PourStation.LowersNext(machine) ? 2 * machine - 1 : 2 * machine)}");
        Station.Press(machine);
    }

    void HandBackToTheBelt()
    {
        ValveStartsNext = true;
        Start(nameof(movehand4));
    }

    /// <summary>Offers the almond machine, to start it or to stop it.</summary>
    protected override Routine MoveHand1() => OfferAfter(1, "onbtn1", -1.58f, 1.62f);

    /// <summary>Offers the pistachio machine, to stop it.</summary>
    Routine movehand2()
    {
        yield return Do(OfferAfter(1, "onbtn2", 0.22f, 1.55f));
        Log("bolo lolo");
    }

    /// <summary>Offers the peanut machine, to stop it.</summary>
    Routine movehand3() => OfferAfter(1, "onbtn3", 2, 1.55f);

    /// <summary>Offers the valve, to carry the batch out.</summary>
    Routine movehand4() => OfferAfter(1, "valve", Belt.ValveHint.X, Belt.ValveHint.Y);

    /// <summary>Ends the sound of a moving pipe.</summary>
    Routine stopS() => Station.QuietenPipes();

    Routine pouralmond() => Pour(1, "almond", "spay");

    Routine pourpista() => Pour(2, "pista", "spay1");

    Routine pourpeanut() => Pour(3, "pea", "spay2");

    /// <summary>One machine empties this batch's half of its hopper. Its objects are named after its nut.</summary>
    Routine Pour(int machine, string nut, string spray)
    {
        var (stream, falling) = ($"{nut}4", $"{nut}par");
        yield return Wait(1);
        Play("macS");
        Find($"{nut}{Batch + 1}").Scale(0, 0, seconds: 1);
        if (Batch == 1)
            Find(stream).Renderer.Order = 4;
        yield return Wait(1);
        Find(stream).Show();
        Find(stream).Scale(1, 1, seconds: 0.0001f);
        yield return Wait(0.1f);
        Station.Run(machine, stream, seconds: 10, spray);
        yield return Wait(1);
        Emit(falling);
        Play("whS");
        PourStation.LayersAreFading = true;
        yield return Wait(10);
        StopEmitting(falling);
        Silence("whS");
        Find(spray).Hide();
        Station.Rest(machine);
    }
}
