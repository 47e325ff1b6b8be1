namespace BeanToBite.Game;

/// <summary>
/// Freezes the cooked chocolate and lets it out through the outlet valve. It can also run a belt, but the cold room does not offer
/// that belt's valve.
/// </summary>
[Finds("choc12", "choclate", "next")]
[Finds<SpriteRenderer>("s1layer", "s2layer")]
[Finds<Animation>("stream")]
[Finds<SoundSource>("beltS", "click", "click2", "frS", "parS", "pS", "windS")]
[Finds<Particles>("Hit_02", "Hit_04", "particle1", "smoke", "smoke1", "smoke2", "smoke3", "spi")]
[Finds<TapButton>("val2")]
[Finds<SpriteRenderer, TapButton>("onbtn1")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll3")]
[Handles("StartMac1", "next", "passChoc")]
[StartsOff<TapButton>("val2")]
public sealed class freeze : MachineBeltScene
{
    const float FrostPerFrame = 0.02f;
    const float EmptyingSeconds = 10;

    /// <summary>The moulds on the belt: those of the first batch, and those that take their place.</summary>
    [Finds]
    public required SceneObject san3, san4;

    protected override int FollowingScene => 10;

    /// <summary>This belt never carries out, so its way ends where it came in.</summary>
    protected override Belt Belt { get; } = new(Height: 0.61f, OutX: -0.05f, Batches: 2, ValveHint: new(2.34f, -0.64f));

    static ref bool FreezerStartsNext => ref State.fg1;

    static ref bool IsFreezing => ref State.flag2;

    static ref bool OutletOpensNext => ref State.fg5;

    /// <summary>The freezer's button: on, then off.</summary>
    public void StartMac1() => SwitchMachine("onbtn1", ref FreezerStartsNext, ("Hit_04", nameof(onFreezer)), ("Hit_02", nameof(StopMac1)));

    /// <summary>The outlet valve.</summary>
    public void passChoc() => TurnOutlet(nameof(passchoclate));

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.TopRight);
        IsFreezing = false;
        base.OnStart();
        OfferFreezer();
    }

    protected override void OnFrame()
    {
        if (!IsFreezing)
            return;
        Log($"Freezer={Batch}");
        var frozen = Find("s1layer");
        if (Batch == 0)
            frozen.FadeBy(FrostPerFrame);
        if (LayerFade.EndOnceIn(ref IsFreezing, frozen))
            OfferFreezer();
    }

    protected override void Arm()
    {
        base.Arm();
        FreezerStartsNext = true;
    }

    /// <summary>Counts the batch and leaves it where it is.</summary>
    protected override Routine move2()
    {
        Batch++;
        BeltBringsInNext = true;
        yield return Wait(0.2f);
    }

    protected override void ClearBatch()
    {
        (san3.Active, san4.Active) = (false, true);
        Each("s1layer", "s2layer").ForEach(layer => layer.FadeBy(-0.9f));
        StopEmitting("smoke1", "smoke2", "smoke3");
    }

    /// <summary>Only the outlet valve brings "next" in.</summary>
    protected override Routine FinishWork()
    {
        Celebrate();
        StopBelt();
        yield return Wait(5);
    }

    void OfferFreezer() => Offer("onbtn1", -2.36f, 1.17f);

    /// <summary>Offers the freezer's button once the belt has been stopped.</summary>
    protected override Routine MoveHand1() => OfferAfter(1, "onbtn1", -2.36f, 2.51f);

    /// <summary>Fog and snow blow, and the chocolate begins to freeze.</summary>
    Routine onFreezer()
    {
        yield return Wait(1);
        Emit("smoke", "particle1");
        Play("windS", "frS");
        IsFreezing = true;
    }

    /// <summary>The freezer stops and lets off cold steam; then the outlet is offered.</summary>
    Routine StopMac1()
    {
        yield return Wait(1);
        StopEmitting("smoke", "particle1");
        Silence("windS", "frS");
        Emit("smoke1", "smoke2", "smoke3");
        Celebrate();
        yield return Do(OfferAfter(5, "val2", 4.54f, -1.19f));
        (ValveStartsNext, OutletOpensNext) = (true, true);
    }

    /// <summary>The frozen chocolate runs out, and the stream then stands still. The child may go on before it ends.</summary>
    Routine passchoclate()
    {
        yield return Wait(0.5f);
        Find("choclate").Scale(0, 0, seconds: 0.0001f);
        Find("s1layer").Scale(y: 0, seconds: EmptyingSeconds);
        Find("choc12").Scale(1, 0.5f, seconds: 2);
        DropNext(1.27f, seconds: 2);
        Play("pS");
        yield return Wait(EmptyingSeconds);
        Silence("pS");
        Find("stream").StopAnimation();
    }
}
