/*
 * Runs the pot from the first chocolate to the last machine. OnStart arms the shared State flags
 * and points the hand at the chocolate valve; from there each tap starts a routine by name, and
 * that routine ends by offering the next control. Opening the valve runs FillChoclate, and
 * shutting it leads to the sugar machine. The three machines go through one PourStation, which is
 * given the routine to pour with and the one to follow after raising, ending at the gas. Gas,
 * stove, outlet and milk have their own handlers, and opening the outlet halts whatever still
 * pours here.
 */
namespace BeanToBite.Game;

/// <summary>Cooks the chocolate: it fills the pot, takes sugar, butter, oil and perhaps milk, is heated, and runs out again.</summary>
[Finds("bg", "butter1", "butter2", "butter3", "butter5", "butter6", "choc1", "choc12", "choclate", "m1")]
[Finds<SpriteRenderer>("butter4", "hand")]
[Finds("m2", "milk", "milkSign", "oil1")]
[Finds<SpriteRenderer>("oil4", "oilLayer")]
[Finds("para", "pi", "pi2", "pin", "pipe1", "pipe2", "pipe3", "sugar1", "sugar2")]
[Finds<SpriteRenderer>("spay", "spay1", "spay2")]
[Finds("sugar3")]
[Finds<SpriteRenderer>("sugar4", "sugarLayer")]
[Finds<SoundSource>("click", "click2", "fire", "gasS", "liqS", "macS", "p1S", "parS", "pS", "txt1", "txt2", "whS")]
[Finds<Particles>("butterpar", "chbubbles", "FireMobile1", "FireMobile2", "FireMobile3", "oilpar", "pour_choc", "pour_milk")]
[Finds<Particles>("spi", "steam1", "sugarpar")]
[Finds("wh{0}", From = 1, To = 6)]
[Finds<TapButton>("onStove", "toMilk", "val2", "val3", "wal")]
[Finds<SpriteRenderer, TapButton>("onbtn1", "onbtn2", "onbtn3")]
[Finds<Collider>("p1", "p2", "p3")]
[Finds<Collider, Colliderscript>("p4", "p5", "p6")]
[Finds<Collider, TapButton>("val")]
[Handles("StoveOn", "moveBg", "next", "on_buttermac", "on_oilmac", "on_sugarmac", "openGas", "openpipe1", "passChoc", "pourMilk")]
[StartsOff<Collider>("p{0}", From = 4, To = 6)]
[StartsOff<TapButton>("onStove", "val2", "val3", "wal")]
[StartsOff<TapButton>("onbtn{0}", From = 1, To = 3)]
public sealed partial class mix2 : PlayScene
{
    static readonly Vector2 ChocolateHint = new(-2.82f, -1.06f);

    /// <summary>A machine button's face while its machine rests, and while it works.</summary>
    public required Sprite on, off;

    /// <summary>The layer of butter in the pot.</summary>
    [Finds<SpriteRenderer>]
    public required SceneObject butter;

    protected override int FollowingScene => 9;

    /// <summary>
    /// True while the next tap is the one that opens the valve. TurnValve takes it by reference and
    /// answers whether this tap opened it.
    /// </summary>
    static ref bool ChocolateOpensNext => ref State.flag;

    /// <summary>
    /// Built on first use and then kept. Pours and AfterRaising follow the machine numbers, so
    /// machine 1 pours sugar and leads to movehand2. It is handed this class's own Offer, so its
    /// hints too are withheld for used-up controls and once the cooking is over.
    /// </summary>
    PourStation Station => field ??= new(this, Offer)
    {
        Faces = (on, off),
        PipeSound = ("p1S", nameof(Stopp1S)),
        FirstPipeX = -0.06f,
        Hints = [new(0.34f, 1.55f), new(1.79f, 1.55f)],
        Pours = [nameof(pourSugar), nameof(pourButter), nameof(pouroil)],
        AfterRaising = [nameof(movehand2), nameof(movehand3), nameof(OfferGas)],
    };

    /// <summary>The chocolate valve: opening it fills the pot, and shutting it leads on to the machines.</summary>
    public void openpipe1()
    {
        if (TurnValve("val", ref ChocolateOpensNext))
        {
            Start(nameof(FillChoclate));
            return;
        }

        Play("txt1");
        Start(nameof(moveHand));
    }

    /// <summary>The sugar machine's button.</summary>
    public void on_sugarmac() => PressMachine(1);

    /// <summary>The butter machine's button.</summary>
    public void on_buttermac() => PressMachine(2);

    /// <summary>The oil machine's button.</summary>
    public void on_oilmac() => PressMachine(3);

    /// <summary>
    /// The State fields are static and other scenes use them too, so each flag this scene reads
    /// must be set here before the first tap.
    /// </summary>
    protected override void OnStart()
    {
        Ads.Hide_Banner();
        PourStation.Arm();
        (ChocolateOpensNext, MilkOpensNext, GasOpensNext, StoveLightsNext, OutletOpensNext) = (true, true, true, true, true);
        (PourStation.LayersAreFading, PacketsPlaced) = (false, 0);
        // The chocolate valve is not among the controls that start off, so it only needs the hand.
        Hand.Place(ChocolateHint.X, ChocolateHint.Y).Pulse();
    }

    protected override void OnFrame()
    {
        // The machines share one fading flag, so all three layers are passed whichever of them is
        // pouring.
        if (LayerFade.Run(ref PourStation.LayersAreFading, LayerFade.Slowly, Find("sugarLayer"), butter, Find("oilLayer")))
            Start(nameof(moveHand));
    }

    /// <summary>Chocolate runs into the pot, and the valve is offered for shutting.</summary>
    Routine FillChoclate()
    {
        yield return Wait(0.2f);
        Find("choc1").Scale(1, 0.5f, seconds: 1);
        yield return Wait(0.8f);
        Emit("pour_choc");
        Play("liqS");
        yield return Wait(1);
        Find("choclate").Scale(1, 1, seconds: 5);
        // Slightly longer than the five seconds of filling, so the pot is full before the stream
        // stops.
        yield return Wait(5.1f);
        StopChocolateStream();
        yield return Do(OfferAfter(1, "val", ChocolateHint.X, ChocolateHint.Y));
    }

    /// <summary>
    /// Also called when the outlet is opened, at which time the pipe may be empty already. Draining
    /// leaves it at a scale of 0 by 0.5, so a later call fails the X test and starts no second
    /// tween.
    /// </summary>
    void StopChocolateStream()
    {
        StopEmitting("pour_choc");
        Silence("liqS");
        if (Find("choc1").LocalScale is { X: > 0, Y: > 0 })
            Find("choc1").Scale(0, 0.5f, seconds: 1);
    }

    void PressMachine(int machine)
    {
        TakePress(PourStation.ButtonOf(machine), "click2");
        Station.Press(machine);
    }

    /// <summary>Offers the sugar machine, to start it or to stop it.</summary>
    Routine moveHand() => OfferAfter(1, "onbtn1", -1.11f, 1.6f);

    /// <summary>Offers the butter machine, to stop it.</summary>
    Routine movehand2()
    {
        yield return Do(OfferAfter(1, "onbtn2", 0.34f, 1.6f));
        Log("bolo lolo");
    }

    /// <summary>Offers the oil machine, to stop it.</summary>
    Routine movehand3() => OfferAfter(1, "onbtn3", 1.77f, 1.6f);

    /// <summary>Ends the sound of a moving pipe.</summary>
    Routine Stopp1S() => Station.QuietenPipes();

    /// <summary>Two helpings of sugar.</summary>
    Routine pourSugar()
    {
        Play("macS");
        yield return Wait(1);
        UseUp("sugar1");
        yield return Wait(1);
        Station.Run(1, "sugar4", seconds: 5, "spay");
        Play("whS");
        yield return Wait(1);
        StartFalling("sugarpar");
        // With the second before it, this makes up the five seconds given to Run, so the next
        // helping starts as the first ends.
        yield return Wait(4);
        UseUp("sugar2");
        Find("sugar3").MoveLocal(0.018f, -0.016f, seconds: 1);
        yield return Wait(1);
        yield return Do(PourAgain("sugar4", seconds: 5));
        // PourAgain returns when its stream begins to shrink, so the five seconds must be waited
        // out here before the machine rests.
        yield return Wait(5);
        StopFalling(1, "sugarpar", "spay");
        Silence("whS");
    }

    /// <summary>Three helpings of butter.</summary>
    Routine pourButter()
    {
        yield return Wait(1);
        Play("macS");
        UseUp("butter1");
        Find("butter5").MoveLocal(-0.3f, 0.02f, seconds: 1);
        yield return Wait(1);
        Station.Run(2, "butter4", seconds: 3, "spay1");
        yield return Wait(1);
        StartFalling("butterpar");
        Play("whS");
        yield return Wait(2);
        UseUp("butter2");
        Find("butter6").MoveLocal(-0.054f, 0, seconds: 1);
        yield return Wait(1);
        yield return Do(PourAgain("butter4", seconds: 3));
        // Only two of the three seconds: the third helping is used up during the last one, and the
        // stream is refilled right after.
        yield return Wait(2);
        UseUp("butter3");
        yield return Wait(1);
        yield return Do(PourAgain("butter4", seconds: 4));
        yield return Wait(4);
        StopFalling(2, "butterpar", "spay1");
        Silence("whS");
    }

    /// <summary>The whole flask of oil.</summary>
    Routine pouroil()
    {
        yield return Wait(1);
        Play("macS");
        // One flask serves both pours, so it shrinks over ten seconds, from second 1 to 11, while
        // the oil runs from second 2 to about 10.
        UseUp("oil1", seconds: 10);
        yield return Wait(1);
        Station.Run(3, "oil4", seconds: 5, "spay2");
        yield return Wait(1);
        StartFalling("oilpar");
        yield return Wait(2);
        yield return Do(PourAgain("oil4", seconds: 5));
        yield return Wait(5);
        StopFalling(3, "oilpar", "spay2");
    }

    void UseUp(string supply, float seconds = 1) => Find(supply).Scale(0, 0, seconds);

    /// <summary>
    /// Brings the stream back to full size almost at once. The short wait lets that tween finish
    /// before the shrinking one takes hold of the same object.
    /// </summary>
    Routine PourAgain(string stream, float seconds)
    {
        Find(stream).Scale(1, 1, seconds: 0.001f);
        yield return Wait(0.2f);
        UseUp(stream, seconds);
    }

    void StartFalling(string particles)
    {
        Emit(particles);
        // From the next frame on, OnFrame fades the layers in the pot.
        PourStation.LayersAreFading = true;
    }

    /// <summary>Whatever they were doing, the machines stand still with their pipes up.</summary>
    void StopTheMachines()
    {
        Station.Halt();
        // Without this, OnFrame would go on fading the layers while the pot empties.
        PourStation.LayersAreFading = false;
        StopEmitting("sugarpar", "butterpar", "oilpar");
        Each("sugar4", "butter4", "oil4", "spay", "spay1", "spay2").Hide();
        Silence("whS");
    }

    /// <summary>
    /// Leaves the fading flag alone, so the layers may go on changing after the particles stop.
    /// </summary>
    void StopFalling(int machine, string particles, string spray)
    {
        StopEmitting(particles);
        Find(spray).Hide();
        Station.Rest(machine);
    }
}
