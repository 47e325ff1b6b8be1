namespace BeanToBite.Game;

/// <summary>
/// A belt under a row of three machines. Their buttons are pressed in turn, and the third sets all three to work on the batch;
/// a second press on each then lifts its machine. Machines are numbered from 1, from the left.
/// </summary>
[Finds("onbtn1", "onbtn2", "onbtn3")]
[Finds<SoundSource>("parS")]
[Finds<Particles>("sp", "sp1", "sp2")]
[Handles("StartMac1", "StartMac2", "StartMac3")]
[StartsOff<TapButton>("onbtn{0}", From = 1, To = 3)]
public abstract class ThreeMachineScene : MachineBeltScene
{
    const float PointsUpAndLeft = -100;

    /// <summary>A scene may name its two batches here, as other belts do. These machines reuse one batch, and leave both alone.</summary>
    [Finds]
    public SceneObject? san3, san4;

    /// <summary>Where the hand stands to offer each button for its first press.</summary>
    protected abstract Vector2[] StartHints { get; }

    /// <summary>And for its second, which finds the button lower down, because it rides on its machine.</summary>
    protected abstract Vector2[] StopHints { get; }

    /// <summary>The name of the routine in which the machines work. It ends with <see cref="OfferStop"/> for the first.</summary>
    protected abstract string Work { get; }

    /// <summary>The first machine's button.</summary>
    public void StartMac1() => SwitchMachine("onbtn1", ref State.fg1, ("Hit1", nameof(MoveHand2)), ("Hit2", nameof(StopMac1)));

    /// <summary>The second machine's button.</summary>
    public void StartMac2() => SwitchMachine("onbtn2", ref State.flag2, ("Hit3", nameof(MoveHand3)), ("Hit4", nameof(StopMac2)));

    /// <summary>The third machine's button.</summary>
    public void StartMac3() => SwitchMachine("onbtn3", ref State.flag3, ("Hit5", Work), ("Hit6", nameof(StopMac3)));

    protected override void Arm()
    {
        base.Arm();
        State.fg1 = State.flag2 = State.flag3 = true;
    }

    /// <summary>Takes one machine back up to where it rests, waits included.</summary>
    protected abstract Routine Lift(int machine);

    protected void OfferStop(int machine) => Offer($"onbtn{machine}", StopHints[machine - 1].X, StopHints[machine - 1].Y);

    /// <summary>Offers the first button.</summary>
    protected override Routine MoveHand1() => OfferStart(1);

    /// <summary>Offers the second button.</summary>
    protected Routine MoveHand2() => OfferStart(2);

    /// <summary>Offers the third button.</summary>
    protected Routine MoveHand3() => OfferStart(3);

    /// <summary>Lifts the first machine.</summary>
    protected Routine StopMac1() => LiftAndOfferNext(1);

    /// <summary>Lifts the second machine.</summary>
    protected Routine StopMac2() => LiftAndOfferNext(2);

    /// <summary>Lifts the last machine: the batch sparkles, and the valve will carry it out.</summary>
    protected Routine StopMac3()
    {
        yield return Do(Lift(3));
        Emit("sp", "sp1", "sp2");
        Play("parS");
        yield return Wait(1);
        OfferCarryOut();
    }

    Routine OfferStart(int machine) =>
        OfferAfter(1, $"onbtn{machine}", StartHints[machine - 1].X, StartHints[machine - 1].Y, turn: PointsUpAndLeft);

    Routine LiftAndOfferNext(int machine)
    {
        yield return Do(Lift(machine));
        OfferStop(machine + 1);
    }
}
