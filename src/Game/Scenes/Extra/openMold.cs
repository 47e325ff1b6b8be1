namespace BeanToBite.Game;

/// <summary>Six moulds come by, one at a time, and an arm lifts the chocolate out of each and sets it down on the belt.</summary>
[Finds("line", "openmac")]
[Finds<SoundSource>("beltS", "click", "click2", "macS", "parS")]
[Finds<Particles>("Hit_02", "Hit_04", "sp1", "spi")]
[Finds<TapButton>("valve")]
[Finds<SpriteRenderer, TapButton>("onbtn1")]
// The stop at the end of its belt tells it, through its contact rule, that the belt has run out.
[Finds<Colliderscript>("coll4")]
[Handles("StartMac1", "next")]
[StartsOff<TapButton>("onbtn1")]
public sealed class openMold : MachineBeltScene
{
    const int MouldCount = 4;

    /// <summary>The arm's places: over the mould or over the belt beside it, and raised.</summary>
    const float OverMould = 0.09f, OverBelt = 2.14f, Raised = 3.16f;

    /// <summary>Where the first two chocolates lie in their moulds. Only these two come round again.</summary>
    static readonly Vector2[] Hollows = [new(0.01f, -0.11f), new(0.01f, -0.1f)];

    /// <summary>The moulds, which take turns.</summary>
    [Finds(Switched = true, Child = "choc1")]
    public required SceneObject san1;

    [Finds(Switched = true, Child = "choc2")]
    public required SceneObject san2;

    [Finds(Switched = true, Child = "choc3")]
    public required SceneObject san3;

    [Finds(Switched = true, Child = "choc4")]
    public required SceneObject san4;

    /// <summary>The chocolate in each mould.</summary>
    [Finds(Switched = true)]
    public required SceneObject choc1, choc2, choc3, choc4;

    protected override int FollowingScene => 11;

    protected override string? FindFault()
    {
        for (var batch = 0; batch < MouldCount; batch++)
        {
            if (MouldOf(batch) is var (mould, chocolate) && mould == chocolate)
                return "a mould and its chocolate must be two objects";
        }

        return base.FindFault();
    }

    protected override Belt Belt { get; } = new(Height: 0.61f, OutX: 9.23f, Batches: 6, ValveHint: new(2.34f, -0.64f));

    static ref bool GripperStartsNext => ref State.fg1;

    SceneObject Gripper => Find("openmac");

    /// <summary>The arm's button: the first press takes the chocolate out, the second sends the arm home.</summary>
    public void StartMac1() => SwitchMachine("onbtn1", ref GripperStartsNext, ("Hit_04", nameof(onMachine)), ("Hit_02", nameof(StopMac1)));

    protected override void OnStart()
    {
        State.flag2 = false;
        base.OnStart();
    }

    protected override void Arm()
    {
        base.Arm();
        GripperStartsNext = true;
    }

    protected override Routine ResetProduct()
    {
        yield return Wait(0.1f);
        if (Batch < Belt.Batches)
            yield return Do(SwapMould(finished: Batch - 1));
        yield return Wait(1);
    }

    /// <summary>Offers the arm's button.</summary>
    protected override Routine MoveHand1() => OfferAfter(1, "onbtn1", 0.72f, 2.22f);

    /// <summary>The arm comes down, grips the chocolate, carries it across and lets it go.</summary>
    Routine onMachine()
    {
        var chocolate = MouldOf(Batch).Chocolate;
        yield return Wait(1);
        Play("macS");
        yield return Do(MoveGripper(OverMould, 2.35f));
        chocolate.SetParent(Gripper);
        yield return Wait(1.2f);
        yield return Do(MoveGripper(OverBelt, Raised));
        yield return Do(MoveGripper(OverBelt, 2.34f));
        Silence("macS");
        chocolate.SetParent(Find("line"));
        Play("click2");
        yield return Do(OfferAfter(1, "onbtn1", 2.76f, 1.56f));
    }

    /// <summary>The arm goes home, and the chocolate is admired for a moment.</summary>
    Routine StopMac1()
    {
        yield return Wait(1);
        Play("macS");
        yield return Do(MoveGripper(OverBelt, Raised));
        yield return Do(MoveGripper(OverMould, Raised, wait: 1));
        Silence("macS");
        Emit("sp1");
        Play("parS");
        yield return Wait(3);
        OfferCarryOut();
    }

    Routine MoveGripper(float x, float y, float wait = 1.2f)
    {
        Gripper.MoveLocal(x, y, seconds: 1);
        yield return Wait(wait);
    }

    /// <summary>The mould of the finished batch takes its chocolate back, and makes way for the next.</summary>
    Routine SwapMould(int finished)
    {
        var (mould, chocolate) = MouldOf(finished);
        chocolate.SetParent(mould);
        if (finished < Hollows.Length)
        {
            chocolate.MoveLocal(Hollows[finished].X, Hollows[finished].Y, seconds: 0.001f);
            yield return Wait(0.01f);
        }

        mould.Active = false;
        MouldOf(finished + 1).Mould.Active = true;
    }

    (SceneObject Mould, SceneObject Chocolate) MouldOf(int batch) => (batch % MouldCount) switch
    {
        0 => (san1, choc1),
        1 => (san2, choc2),
        2 => (san3, choc3),
        _ => (san4, choc4),
    };
}
