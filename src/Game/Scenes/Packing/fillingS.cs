namespace BeanToBite.Game;

/// <summary>Fills two batches of three moulds: the child starts the three machines one by one, and then stops them one by one.</summary>
[Finds("ch1_pipe", "ch2_pipe", "ch3_pipe")]
[Finds<SpriteRenderer>("choc1", "choc2", "choc3", "choc4")]
[Finds<ScreenImage>("Image1", "Image2", "Image3")]
[Finds("pipe1", "pipe2", "pipe3")]
[Finds<SoundSource>("awS", "beltS", "click", "liqS", "macS", "parS")]
[Finds<Particles>("ChoclatePar", "ChoclatePar2", "ChoclatePar3", "Hit2", "Hit2a", "Hit2b", "spi")]
[Finds<TapButton>("onbtn1", "onbtn2", "onbtn3", "valve")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll2")]
[Handles("StartMac1", "StartMac2", "StartMac3", "next")]
[StartsOff<TapButton>("onbtn{0}", From = 1, To = 3)]
public sealed class fillingS : PulseBeltScene
{
    const float PipeX = 0.12f;

    /// <summary>A gauge is full in its 112th frame.</summary>
    const float GaugeStep = 0.009f;

    static readonly Machine
        Left = new("onbtn1", "Hit2", "pipe1", LoweredY: -0.85f, RaisedY: -0.16f, "ch1_pipe", "ChoclatePar"),
        Middle = new("onbtn2", "Hit2a", "pipe2", LoweredY: -0.65f, RaisedY: -0.17f, "ch2_pipe", "ChoclatePar2"),
        Right = new("onbtn3", "Hit2b", "pipe3", LoweredY: -0.62f, RaisedY: -0.14f, "ch3_pipe", "ChoclatePar3");

    /// <summary>The left mould of the first batch, and that of the second. The other two moulds serve both.</summary>
    [Finds(Switched = true, Child = "choc3")]
    public required SceneObject san3;

    [Finds(Child = "choc4")]
    public required SceneObject san4;

    protected override int FollowingScene => 11;

    protected override bool EndsWithInterstitial => true;

    protected override Belt Belt { get; } = new(Height: -0.53f, OutX: 14.23f, Batches: 2, ValveHint: new(2.54f, -0.64f));

    static ref bool LeftGaugeRises => ref State.filled3;

    static ref bool MiddleGaugeRises => ref State.filled2;

    static ref bool RightGaugeRises => ref State.filled1;

    SceneObject LeftChocolate => Find(Batch == 0 ? "choc3" : "choc4");

    /// <summary>The left machine's button.</summary>
    public void StartMac1() => Switch(Left, ref State.flag2, nameof(FillSancha3), nameof(StopMac1));

    /// <summary>The middle machine's button.</summary>
    public void StartMac2() => Switch(Middle, ref State.flag3, nameof(FillSancha2), nameof(StopMac2));

    /// <summary>The right machine's button.</summary>
    public void StartMac3() => Switch(Right, ref State.flag4, nameof(FillSancha1), nameof(StopMac3));

    protected override void OnStart()
    {
        Ads.ShowBanner(BrenquilAds.BannerPosition.BottomLeft);
        LeftGaugeRises = MiddleGaugeRises = RightGaugeRises = false;
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (RaiseGauge("Image3", ref RightGaugeRises))
            Find("choc1").Show();
        if (RaiseGauge("Image2", ref MiddleGaugeRises))
            Find("choc2").Show();
        if (RaiseGauge("Image1", ref LeftGaugeRises))
            LeftChocolate.Show();
    }

    protected override void Arm()
    {
        base.Arm();
        State.flag2 = State.flag3 = State.flag4 = true;
    }

    protected override void AfterStop() => Start(nameof(MoveHand1));

    protected override void ClearBatch() => (san3.Active, san4.Active) = (false, true);

    protected override Routine FinishWork()
    {
        Play("awS");
        return base.FinishWork();
    }

    /// <summary>The first press lowers a machine's pipe and starts it pouring; the second stops it.</summary>
    void Switch(Machine machine, ref bool startsNext, string work, string stop)
    {
        Emit(machine.Sparkle);
        Play("parS");
        TakePress(machine.Button);
        if (!FirstPress(ref startsNext))
        {
            Start(stop);
            return;
        }

        Play("macS");
        Find(machine.Pipe).MoveLocal(PipeX, machine.LoweredY, seconds: 2);
        Start(work);
    }

    /// <summary>Offers the left machine's button.</summary>
    Routine MoveHand1() => OfferAfter(1, Left.Button, -1.4f, 2.8f);

    /// <summary>Offers the middle machine's button.</summary>
    Routine MoveHand2() => OfferAfter(1, Middle.Button, 0.67f, 2.85f);

    /// <summary>Offers the right machine's button.</summary>
    Routine MoveHand3() => OfferAfter(1, Right.Button, 2.53f, 2.71f);

    /// <summary>Fills the left mould.</summary>
    Routine FillSancha3()
    {
        yield return Do(Pour(Left));
        LeftGaugeRises = true;
        LeftChocolate.Scale(1, 1, seconds: 5);
        Start(nameof(MoveHand2));
    }

    /// <summary>Fills the middle mould.</summary>
    Routine FillSancha2()
    {
        yield return Do(Pour(Middle));
        MiddleGaugeRises = true;
        Start(nameof(MoveHand3));
    }

    /// <summary>Fills the right mould; then it is time to stop the machines.</summary>
    Routine FillSancha1()
    {
        yield return Do(Pour(Right));
        RightGaugeRises = true;
        yield return Wait(5);
        Start(nameof(MoveHand1));
    }

    /// <summary>Stops the left machine.</summary>
    Routine StopMac1()
    {
        yield return Do(StopPouring(Left));
        Start(nameof(MoveHand2));
    }

    /// <summary>Stops the middle machine.</summary>
    Routine StopMac2()
    {
        yield return Do(StopPouring(Middle));
        Start(nameof(MoveHand3));
    }

    /// <summary>Stops the right machine; then the valve will carry the batch out.</summary>
    Routine StopMac3()
    {
        yield return Do(StopPouring(Right));
        OfferCarryOut();
    }

    /// <summary>Once the pipe is down, the stream runs out of it and covers the bottom of the mould.</summary>
    Routine Pour(Machine machine)
    {
        yield return Wait(2);
        Find(machine.Stream).Scale(1, 1, seconds: 1);
        yield return Wait(1);
        Emit(machine.Splashes);
        Play("liqS");
        yield return Wait(3);
    }

    Routine StopPouring(Machine machine)
    {
        StopEmitting(machine.Splashes);
        Silence("macS", "liqS");
        yield return Wait(0.2f);
        Find(machine.Stream).Scale(1, 0, seconds: 1);
        yield return Wait(1);
        Find(machine.Pipe).MoveLocal(PipeX, machine.RaisedY, seconds: 1);
        yield return Wait(1);
    }

    /// <summary>One frame of a gauge; true in the frame in which it is full, and is emptied to make way for the finished chocolate.</summary>
    bool RaiseGauge(string name, ref bool rises)
    {
        if (!rises)
            return false;
        var gauge = Find(name).Get<ScreenImage>();
        gauge.Fill += GaugeStep;
        if (gauge.Fill < 1)
            return false;
        (rises, gauge.Fill) = (false, 0);
        return true;
    }

    /// <summary>The names of a machine's parts, and the local heights between which its pipe moves.</summary>
    sealed record Machine(string Button, string Sparkle, string Pipe, float LoweredY, float RaisedY, string Stream, string Splashes);
}
