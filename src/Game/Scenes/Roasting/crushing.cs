namespace BeanToBite.Game;

/// <summary>Cracks five beans, one a round: a grabber holds each between two rams, and its sack leaves through the pipe.</summary>
[Finds("line", "next", "side1", "side2", "stick1", "stick2")]
[Finds<SpriteRenderer>("beg", "seed")]
[Finds<SoundSource>("amaz", "beltS", "click", "click2", "crushS", "machineS", "parS")]
[Finds<Particles>("Hit_05", "spi")]
[Finds<SpriteRenderer>("p{0}", From = 1, To = 4)]
[Finds<TapButton>("machine1", "valve")]
[Finds<SpriteRenderer, TapButton>("onbtn1", "onbtn2")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("collid")]
[Handles("next", "on_machine1", "on_machine2")]
[StartsOff<TapButton>("machine1", "onbtn1", "onbtn2")]
[WaitsFor<Collider>("machine1")]
public sealed partial class crushing : SweepBeltScene
{
    /// <summary>The way on is offered after so many beans, though the belt brings the rest.</summary>
    const int EnoughBeans = 2;

    /// <summary>Where the four pieces wait, locally, and the world positions that they fall to.</summary>
    static readonly (Vector2 Home, Vector2 Fallen)[] PiecePlaces =
    [
        (new(0, 0.42f), new(-0.25f, -3.99f)),
        (new(-0.04f, 0.68f), new(0.41f, -3.58f)),
        (new(0.13f, 0.76f), new(1, -4.05f)),
        (new(0.14f, 0.34f), new(0.54f, -4.63f)),
    ];

    /// <summary>The second, third and fourth bean. The fifth looks like the third.</summary>
    public required Sprite seed2, seed3, seed4;

    /// <summary>The four pieces of each of those beans.</summary>
    public required Sprite[] arr1, arr2, arr3;

    protected override int FollowingScene => 6;

    protected override Belt Belt { get; } = new(Height: -0.76f, OutX: 14, Batches: 5, ValveHint: new(1.64f, -2.64f), InX: 4.79f, NextY: 1.55f);

    static ref bool GrabberLowersNext => ref State.flag2;

    Group Pieces => Numbered("p{0}", 1, 4);

    /// <summary>The grabber: the first press lowers it, the second grips the bean.</summary>
    public void on_machine1()
    {
        // A hint that is still on its way to the grabber would take the hand back from whatever is offered next.
        Stop(nameof(MoveHand));
        Stop(nameof(QuietOnceDown));
        Hand.PutAway();
        Emit("Hit_05");
        Play("click", "machineS");
        if (!FirstPress(ref GrabberLowersNext))
        {
            Find("machine1").DisableTap();
            Start(nameof(moveup));
            return;
        }

        Find("machine1").Move(y: 2.33f, seconds: 1);
        Start(nameof(MoveHand));
        Start(nameof(QuietOnceDown));
    }

    /// <summary>The sack has been drawn into the pipe: it goes down, out of the room, and back to wait for the next bean.</summary>
    public Routine movebeg()
    {
        var sack = Find("beg");
        yield return Wait(2);
        sack.MoveLocal(0.95f, -1.13f, seconds: 1);
        yield return Wait(1);
        sack.MoveLocal(1.93f, -1.13f, seconds: 1);
        yield return Wait(1);
        sack.Hide();
        sack.SetParent(Find("line"));
        sack.PlaceLocal(-4.65f, 1.43f);
    }

    protected override void OnStart()
    {
        (GrabberLowersNext, RightButtonIsDue, Phase) = (true, true, Crushing);
        base.OnStart();
    }

    protected override string? FindFault() =>
        Array.Exists([arr1, arr2, arr3], pieces => pieces.Length < PiecePlaces.Length) ? $"a bean needs {PiecePlaces.Length} pieces" : base.FindFault();

    protected override void AfterStop()
    {
        GrabberLowersNext = true;
        Start(nameof(MoveHand));
    }

    protected override Routine PrepareToCarryOut()
    {
        (Phase, RightButtonIsDue) = (Crushing, true);
        yield return Wait(1);
    }

    protected override Routine ResetProduct()
    {
        Log($"Count={Batch}");
        var (bean, pieces) = (Find("seed"), Pieces);
        pieces.Hide();
        bean.SetParent(Find("line"));
        bean.PlaceLocal(-4.68f, 0.31f);
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].PlaceLocal(PiecePlaces[i].Home.X, PiecePlaces[i].Home.Y);
        if (Batch < Belt.Batches)
            Dress(Batch switch { 1 => (seed2, arr1), 3 => (seed4, arr3), _ => (seed3, arr2) });
        bean.Show();
        yield return Wait(1);
    }

    protected override void StartNextBatch()
    {
        base.StartNextBatch();
        if (Batch == EnoughBeans)
            DropNext(Belt.NextY);
    }

    protected override Routine FinishWork()
    {
        yield return Do(base.FinishWork());
        Find("next").Pulse();
    }

    /// <summary>
    /// Offers the grabber: up under the ceiling, and again once it has come down. The hand starts just beside it, clear of "next",
    /// and the second time above the blue ram's button, so that it leads to nothing else on the way. It is shown only once it is
    /// there, so that it never lingers where the last press stopped it.
    /// </summary>
    Routine MoveHand()
    {
        Find("machine1").EnableTap();
        // Both times, since a quick press stops the first turn before it has begun.
        Hand.Turn(-40);
        if (GrabberLowersNext)
        {
            Hand.JumpTo(2.8f, 2.3f);
        }
        else
        {
            yield return Wait(1);
            Hand.JumpTo(2.8f, 1.5f);
        }

        yield return Wait(0.1f);
        Hand.Show().Sweep(x: 1.13f);
    }

    /// <summary>The grabber's motor stops once it has come down, whether or not its hint is still to come.</summary>
    Routine QuietOnceDown()
    {
        yield return Wait(1);
        Silence("machineS");
    }

    /// <summary>The claws close on the bean and lift it between the rams.</summary>
    Routine moveup()
    {
        var grabber = Find("machine1");
        TurnClaws(15, -15);
        grabber.Move(y: 2, seconds: 0.2f);
        yield return Wait(0.2f);
        TurnClaws(10, -5);
        yield return Wait(0.1f);
        Find("seed").SetParent(grabber);
        grabber.Move(y: 2.91f, seconds: 0.5f);
        yield return Wait(0.5f);
        Silence("machineS");
        yield return Do(OfferRightButton());
    }

    void TurnClaws(float left, float right)
    {
        Find("side1").Rotate(left, seconds: 0.01f, delay: 0.1f);
        Find("side2").Rotate(right, seconds: 0.01f, delay: 0.1f);
    }

    void Dress((Sprite Whole, Sprite[] Broken) bean)
    {
        Find("seed").SetSprite(bean.Whole);
        var pieces = Pieces;
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].SetSprite(bean.Broken[i]);
    }
}
