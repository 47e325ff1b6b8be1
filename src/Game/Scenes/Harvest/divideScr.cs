namespace BeanToBite.Game;

/// <summary>Sorts three batches of three cherries: a scanner finds the raw ones, and the child drags them into the bin.</summary>
[Finds("bg", "line")]
[Finds<SpriteRenderer>("light1", "light2", "light3", "light4", "light5")]
[Finds<Collider>("raw1", "raw3", "raw5")]
[Finds<SoundSource>("amaz", "beltS", "click", "click2", "machineS", "parS")]
[Finds<Particles>("spi")]
[Finds<TapButton>("valve")]
[Finds<SpriteRenderer, TapButton>("sc_on")]
// The raw cherries are dragged into their bins by a rule of Colliderscript.
[Finds<Collider, Colliderscript, SpriteRenderer>("seed1", "seed2", "seed3")]
// Given a Drag in play, and it taken away again.
[Finds<Drag>("seed1", "seed2", "seed3", Optional = true)]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll")]
[Handles("next", "onScanner")]
[StartsOff<Collider>("raw{0}", From = 1, To = 6)]
[StartsOff<TapButton>("sc_on")]
public sealed class divideScr : SweepBeltScene
{
    const float CherrySize = 0.3f;

    /// <summary>The world x of the three cherries under the scanner.</summary>
    static readonly float[] Places = [-2.23f, 0.38f, 2.76f];

    /// <summary>For each value of <see cref="x"/>, the place that each lamp slides to. The last lamp, or the last two, show "raw".</summary>
    static readonly int[][] LampsForOneRaw = [[1, 2, 0], [0, 2, 1], [0, 1, 2]], LampsForTwoRaw = [[0, 2, 1], [1, 2, 0], [2, 1, 0]];

    /// <summary>The scanner button's face while the scanner rests, and while it works.</summary>
    public required Sprite on, off;

    /// <summary>The ripe cherries of the second and the third batch.</summary>
    public required Sprite seed2, seed3;

    /// <summary>A lamp over a good cherry, and over a raw one.</summary>
    public required Sprite[] light;

    /// <summary>The raw cherry of each batch.</summary>
    public required Sprite[] rawseeds;

    /// <summary>Which cherry, from 1 to 3, is the odd one out.</summary>
    int x;

    /// <summary>How many of the batch are raw: 1 or 2, once it has been scanned.</summary>
    int y;

    protected override int FollowingScene => 3;

    protected override Belt Belt { get; } = new(Height: -0.34f, OutX: 9.23f, Batches: 3, ValveHint: new(1.81f, -1.99f), Click: "click2");

    static ref bool ScannerScansNext => ref State.fg1;

    static ref int Binned => ref State.ctr;

    Group Cherries => Numbered("seed{0}", 1, 3);

    Group Lamps => Numbered("light{0}", 1, 3);

    int[] LampPlaces => (y == 1 ? LampsForOneRaw : LampsForTwoRaw)[x - 1];

    Group RawCherries => Each([.. LampPlaces[^y..].Select(place => Cherries[place])]);

    /// <summary>The scanner's button: the first press scans, the second lets the raw cherries be taken.</summary>
    public void onScanner()
    {
        TakePress("sc_on");
        Find("sc_on").SetSprite(ScannerScansNext ? off : on);
        if (ScannerScansNext)
        {
            Start(nameof(DetectRaw));
            return;
        }

        Lamps.Hide();
        RawCherries.Pulse(0.4f);
        RawCherries.GiveDrag();
    }

    protected override void OnStart()
    {
        Ads.Hide_Banner();
        (Binned, ScannerScansNext) = (0, true);
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (y == 0 || Binned != y)
            return;
        Play("amaz");
        (Binned, ScannerScansNext, ValveStartsNext) = (0, true, true);
        Start(nameof(hand));
    }

    protected override void AfterStop() => Start(nameof(MoveHand));

    protected override Routine PrepareToCarryOut()
    {
        Cherries.ForEach(cherry => cherry.SetParent(Find("line")));
        Cherries.RemoveDrag();
        yield return Wait(1);
    }

    protected override Routine ResetProduct()
    {
        yield return Wait(0.1f);
        Log($"count={Batch}");
        if (Batch is 1 or 2)
            Cherries.SetSprite(Batch == 1 ? seed2 : seed3);
        if (Batch == 1)
            yield return Wait(0.1f);
        Cherries.Scale(CherrySize, CherrySize);
        Cherries.Show();
        Cherries.EnableCollider();
        yield return Wait(0.1f);
    }

    /// <summary>Offers the scanner's button, with a short sweep from just below it: a long one would lead the eye over the belt.</summary>
    Routine MoveHand()
    {
        yield return Do(Hand.SweepFrom(new(-3.78f, 0.1f), wait: 0.1f, y: 1.31f));
        Find("sc_on").EnableTap();
    }

    /// <summary>The beam sweeps the batch, then the lamps slide over the cherries to show which are raw.</summary>
    Routine DetectRaw()
    {
        Play("machineS");
        State.ctr1 = y = World.Random.Next(1, 3);
        Find("light5").Show();
        Find("light5").Move(x: Places[0], seconds: 1.5f, loop: Loop.PingPong);
        yield return Wait(5);
        MarkRawCherries();
        Log($"y={y}");
        Log($"x={x}");
        yield return Wait(1.5f);
        Each("light4", "light5").Hide();
        Silence("machineS");
        ScannerScansNext = false;
        Start(nameof(MoveHand));
    }

    void MarkRawCherries()
    {
        Lamps.Show();
        Find($"raw{2 * Batch + 1}").EnableCollider();
        x = World.Random.Next(1, 4);
        for (var lamp = 0; lamp < Places.Length; lamp++)
        {
            Lamps[lamp].SetSprite(light[lamp < Places.Length - y ? 0 : 1]);
            Lamps[lamp].Move(x: Places[LampPlaces[lamp]], seconds: 1.5f);
        }

        RawCherries.ForEach(cherry => cherry.SetParent(Find("bg")));
        RawCherries.SetSprite(rawseeds[Batch]);
    }

    /// <summary>The batch is sorted: back to the valve, from where the hand waited at the start, so that its finger is in view.</summary>
    Routine hand() => OfferCarryOut(new(1.81f, -3.2f), wait: 0.3f);
}
