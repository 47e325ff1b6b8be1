namespace BeanToBite.Game;

// The two machines, each with a start button and a stop button.
public abstract partial class LeverControl
{
    /// <summary>The world y of a press at the bottom of its stroke, and lifted out of the picture.</summary>
    protected const float PressedY = 2.23f, LiftedY = 7;

    /// <summary>A machine has come down to the belt, and may be started.</summary>
    public virtual void btOnBlinkFunc()
    {
        Silence("machineMove");
        Offer("btnOn1", nameof(btnOnBlink));
    }

    /// <summary>What the machines do when the lever stops the belt.</summary>
    protected virtual void LowerMachines() { }

    /// <summary>Machine 1 has been started.</summary>
    protected abstract Routine btnOnWorking();

    /// <summary>Machine 1 has been stopped.</summary>
    protected abstract Routine btnOffWorking();

    /// <summary>Machine 2 presses its product, then offers its stop button.</summary>
    protected Routine btnOn2Working()
    {
        Burst("Gud2");
        Find("machine2").Move(y: PressedY, speed: MachineSpeed);
        yield return Wait(2);
        Find("cap2").Show();
        Find("cap12").Hide();
        Burst("Gud2");
        yield return Wait(2);
        Burst("Gud2");
        Offer("btnOff2", nameof(btnOff2Blink));
    }

    /// <summary>Machine 2 goes back up.</summary>
    protected Routine btnOff2Working()
    {
        yield return Do(Lift("machine2"));
        State.m2Used = true;
    }

    // Each button blinks on for good once it has been offered, also while it is hidden.
    protected Routine btnOnBlink() => Blinks.Button(Find("btnOn1"));

    protected Routine btnOn2Blink() => Blinks.Button(Find("btnOn2"));

    protected Routine btnOffBlink() => Blinks.Button(Find("btnOff1"));

    protected Routine btnOff2Blink() => Blinks.Button(Find("btnOff2"));

    protected void Lower(ITargets machines, float y)
    {
        machines.Move(y: y, speed: MachineSpeed, then: btOnBlinkFunc);
        Play("machineMove");
    }

    protected Routine Lift(string machine)
    {
        yield return Wait(1);
        Find(machine).Move(y: LiftedY, speed: MachineSpeed);
    }

    protected void Offer(string button, string blink)
    {
        Find(button).Show();
        Find(button).EnableCollider();
        Start(blink);
    }

    /// <summary>Either start button lights the one power lamp, "btnOn11", for good.</summary>
    void StartMachine(string work, params ReadOnlySpan<string> sparkles)
    {
        Find("btnOn11").Show();
        PressButton(work, sparkles);
    }

    void PressButton(string work, params ReadOnlySpan<string> sparkles)
    {
        TakePress(sparkles);
        Start(work);
    }
}
