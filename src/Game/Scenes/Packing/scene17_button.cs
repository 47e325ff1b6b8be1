namespace BeanToBite.Game;

/// <summary>
/// Each pull of the lever brings two filled moulds, "cap11" and "cap12", under the presses, which leave two bars, "cap1" and
/// "cap2". The third pull brings the "next" button, and the child may go on pressing for as long as they like.
/// </summary>
[Finds("Button17", "machine1", "machine2")]
[Finds<Collider, SpriteRenderer>("btnOff2")]
[Finds<SpriteRenderer>("cap1", "cap11", "cap12", "cap2")]
[Finds<Collider, SpriteRenderer>("btnOn2")]
[Finds<Particles>("Gud1", "Gud2", "Hit2", "Hit4")]
[Finds("w ({0})", From = 1, To = 17)]
// The stopper holds the cherry under the press, as a rule of Colliderscript.
[Finds<Colliderscript>("stoper11")]
public sealed class scene17_button : LeverControl
{
    const int PullsToFinish = 3;

    public override void btOnBlinkFunc()
    {
        base.btOnBlinkFunc();
        Offer("btnOn2", nameof(btnOn2Blink));
    }

    protected override void LowerMachines() => Lower(Each("machine1", "machine2"), y: 2.47f);

    /// <summary>Once the bars are out of sight they become the next pair of moulds.</summary>
    protected override Routine changeCocunuts()
    {
        Pulls++;
        yield return Wait(3);
        State.biscuitsCount++;
        Each("cap1", "cap2").Hide();
        Each("cap11", "cap12").Show();
        if (Pulls == PullsToFinish)
            Find("Button17").Move(y: NextY, seconds: 1, ease: Ease.BounceInOut);
    }

    /// <summary>Machine 1 presses its mould, then offers its stop button.</summary>
    protected override Routine btnOnWorking()
    {
        Burst("Gud1");
        Find("machine1").Move(y: PressedY, speed: MachineSpeed);
        Burst("GudGud");
        yield return Wait(2);
        Find("cap1").Show();
        Find("cap11").Hide();
        Burst("Gud1");
        yield return Wait(2);
        Log($"biscuitCount= {State.biscuitsCount}");
        Offer("btnOff1", nameof(btnOffBlink));
    }

    /// <summary>Machine 1 goes back up.</summary>
    protected override Routine btnOffWorking()
    {
        yield return Do(Lift("machine1"));
        State.m1Used = true;
    }
}
