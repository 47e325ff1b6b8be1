namespace BeanToBite.Game;

/// <summary>Fills a tank, cools it in the steamer's mist, and lets it out through three valves, which are then shut again.</summary>
[Finds("c1", "c1a", "c2", "c2a", "c3", "c4", "choclate", "steamer")]
[Finds<SpriteRenderer>("hand", "light", "steam")]
[Finds<SoundSource>("click2", "liqS", "macS", "parS")]
[Finds<Particles>("Hit1", "Hit2", "pour_choc", "spi", "Steam")]
[Finds<TapButton>("val1", "val2", "val3", "val4")]
[Finds<SpriteRenderer, TapButton>("onbtn")]
[Handles("OnSteamer", "next", "openPipe2", "openPipe3", "openPipe4", "openval1")]
[StartsOff<TapButton>("onbtn")]
[StartsOff<TapButton>("val{0}", From = 1, To = 4)]
public sealed class coolingS : PlayScene
{
    const float HintWait = 0.5f, HandTurnDelay = 0.001f;
    const float SteamerUp = 4.88f, SteamerDown = 1.61f;

    /// <summary>The switch's face while the steamer rests, and while it works.</summary>
    public required Sprite on, off;

    /// <summary>The chocolate in the short pipe at valve 3.</summary>
    [Finds]
    public required SceneObject c3a;

    protected override int FollowingScene => 8;

    static ref bool SteamerStartsNext => ref State.flag;

    static ref bool MistIsGathering => ref State.flag2;

    /// <summary>The inlet valve.</summary>
    public void openval1()
    {
        if (TurnValve("val1", ref State.fg1))
        {
            Start(nameof(FillBox));
            return;
        }

        Flow(Find("c1a"), 0, seconds: 0.2f);
        Flow(Find("c1"), 0, seconds: 1.2f);
        StopEmitting("pour_choc");
        Silence("liqS");
        Start(nameof(hand2));
    }

    /// <summary>The steamer's switch: down and on, then off and up.</summary>
    public void OnSteamer()
    {
        TakePress("onbtn", "click2");
        var starts = FirstPress(ref SteamerStartsNext);
        Emit(starts ? "Hit1" : "Hit2");
        Play("parS");
        Find("onbtn").SetSprite(starts ? off : on);
        Find("steamer").MoveLocal(0.41f, starts ? SteamerDown : SteamerUp, seconds: 2);
        Find("light").Switch<SpriteRenderer>(starts);
        if (starts)
        {
            Emit("Steam");
            Play("macS");
            Start(nameof(coolChoc));
            return;
        }

        StopEmitting("Steam");
        Silence("macS");
        Start(nameof(hand4));
    }

    /// <summary>The first valve on the way out.</summary>
    public void openPipe3() => Start(TurnValve("val3", ref State.fg3) ? nameof(FillPipe3) : nameof(hand5));

    /// <summary>The second valve on the way out.</summary>
    public void openPipe4() => Start(TurnValve("val4", ref State.fg4) ? nameof(FillPipe4) : nameof(hand6));

    /// <summary>The last valve: opening it empties the tank, and shutting it ends the scene.</summary>
    public void openPipe2()
    {
        if (TurnValve("val2", ref State.fg2))
            Start(nameof(FillPipe2));
        else
            Start(Finale(wait: 0, nextY: 1.13f, dropSeconds: 2));
    }

    protected override void OnStart()
    {
        State.fg1 = State.fg2 = State.fg3 = State.fg4 = true;
        (SteamerStartsNext, MistIsGathering) = (true, false);
        Start(nameof(hand1));
    }

    protected override void OnFrame()
    {
        if (LayerFade.Run(ref MistIsGathering, LayerFade.Slowly, Find("steam")))
            Start(nameof(hand3));
    }

    /// <summary>The chocolate in a pipe is as long as its x scale: 0 drains it, and some pieces grow backwards.</summary>
    static void Flow(ITargets pieces, float length, float seconds) => pieces.Scale(length, 1, seconds);

    /// <summary>Offers the inlet valve.</summary>
    Routine hand1() => OfferAfter(HintWait, "val1", -0.21f, 1.57f);

    /// <summary>Offers the switch of the raised steamer, from below.</summary>
    Routine hand2() => OfferAfter(HintWait, "onbtn", -3.08f, 2.02f, HintHand.PointsUp, HandTurnDelay);

    /// <summary>Offers the switch of the lowered steamer.</summary>
    Routine hand3() => OfferAfter(HintWait, "onbtn", -2.34f, 0.12f, turn: 0, HandTurnDelay);

    /// <summary>Offers the first valve on the way out.</summary>
    Routine hand4() => OfferAfter(HintWait, "val3", 2.01f, 1.39f);

    /// <summary>Offers the second.</summary>
    Routine hand5() => OfferAfter(HintWait, "val4", 3.56f, -0.09f);

    /// <summary>Offers the last.</summary>
    Routine hand6() => OfferAfter(HintWait, "val2", 2.12f, -2.32f);

    /// <summary>Chocolate runs in along the ceiling and fills the tank.</summary>
    Routine FillBox()
    {
        yield return Wait(0.5f);
        Flow(Find("c1"), -1, seconds: 2);
        yield return Wait(2);
        Flow(Find("c1a"), -0.2f, seconds: 1);
        yield return Wait(1);
        Emit("pour_choc");
        Play("liqS");
        yield return Wait(3);
        Find("choclate").Scale(1, 1, seconds: 5);
        yield return Wait(5);
        Start(nameof(hand1));
    }

    /// <summary>Once the steamer is down, mist gathers round the tank.</summary>
    Routine coolChoc()
    {
        yield return Wait(3);
        MistIsGathering = true;
    }

    /// <summary>Up from the tank and down through the cooling tubes.</summary>
    Routine FillPipe3() => FillPipe(c3a, -0.3f, Find("c3"), then: nameof(hand5));

    /// <summary>On down to the floor.</summary>
    Routine FillPipe4()
    {
        yield return Wait(0.5f);
        Flow(Find("c4"), 1, seconds: 2);
        Start(nameof(hand6));
    }

    /// <summary>Along the floor and out of the room.</summary>
    Routine FillPipe2() => FillPipe(Find("c2a"), 0.3f, Find("c2"), then: nameof(EmptyBox));

    /// <summary>Fills a short piece, and goes on while the long one after it is still filling.</summary>
    Routine FillPipe(SceneObject shortPiece, float shortLength, SceneObject longPiece, string then)
    {
        yield return Wait(0.5f);
        Flow(shortPiece, shortLength, seconds: 1);
        yield return Wait(1);
        Flow(longPiece, 1, seconds: 2);
        Start(then);
    }

    /// <summary>The tank runs dry, then the pipes, and the valves are offered for shutting.</summary>
    Routine EmptyBox()
    {
        Find("choclate").Scale(1, 0, seconds: 5);
        yield return Wait(5);
        Flow(Each("c2", "c3", "c4"), 0, seconds: 1);
        yield return Wait(1);
        Flow(Each([Find("c2a"), c3a]), 0, seconds: 1);
        yield return Wait(1);
        Start(nameof(hand4));
    }
}
