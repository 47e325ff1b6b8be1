namespace BeanToBite.Game;

/// <summary>
/// Sits on every control of a lever scene, and acts on a press by its object's name. The lever is two objects in one place,
/// "leverOff" and "leverOn". A pressed control takes itself away until a later step offers it again.
/// </summary>
public abstract class LeverControl : GameScript, IPointerHandler
{
    protected const float BeltSpeed = 3, MachineSpeed = 5;

    /// <summary>The world y of a press at the bottom of its stroke, and lifted out of the picture.</summary>
    protected const float PressedY = 2.23f, LiftedY = 7;

    /// <summary>The world y at which the "next" button comes to rest.</summary>
    protected const float NextY = 0.83f;

    public event Action? ActionDownEvent, ActionUpEvent;

    protected static ref int Pulls => ref State.nextScene;

    Group Wheels => Each([Find("w"), .. Enumerable.Range(1, 17).Select(number => Find($"w ({number})"))]);

    public void OnPress(Vector2 point)
    {
        World.CursorVisible = false;
        ActionDownEvent?.Invoke();
        State.is_old_position = Owner.Position;
        Answer(Owner.Name);
    }

    public void OnRelease()
    {
        ActionUpEvent?.Invoke();
        Owner.Position = State.is_old_position;
    }

    /// <summary>Offers the lever for another pull.</summary>
    public void againBelt()
    {
        Find("leverOff").EnableCollider();
        Find("hand11").Show();
    }

    /// <summary>A machine has come down to the belt, and may be started.</summary>
    public virtual void btOnBlinkFunc()
    {
        Silence("machineMove");
        Offer("btnOn1", nameof(btnOnBlink));
    }

    protected virtual void Answer(string control)
    {
        switch (control)
        {
            case "leverOff":
                StartBelt();
                break;
            case "leverOn":
                StopBelt();
                break;
            case "btnOn1":
                StartMachine(nameof(btnOnWorking));
                break;
            case "btnOn2":
                StartMachine(nameof(btnOn2Working), "Hit2");
                break;
            case "btnOff1":
                PressButton(nameof(btnOffWorking), "Hit3");
                break;
            case "btnOff2":
                PressButton(nameof(btnOff2Working), "Hit4");
                break;
        }
    }

    /// <summary>The belt goes round and round until its stopper pauses it.</summary>
    protected virtual void RunBelt(SceneObject line) => line.MoveLocal(x: 14.19f, speed: BeltSpeed, loop: Loop.Repeat);

    /// <summary>What the machines do when the lever stops the belt.</summary>
    protected virtual void LowerMachines() { }

    /// <summary>Counts a pull of the lever, and does what follows from it.</summary>
    protected abstract Routine changeCocunuts();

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

    /// <summary>The belt's wheels come to rest.</summary>
    protected Routine offWheels()
    {
        yield return Wait(0.1f);
        Wheels.PauseTweens();
    }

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

    /// <summary>An effect, with the sound of a machine at work.</summary>
    protected void Burst(string effect)
    {
        Emit(effect);
        Play("particle");
    }

    /// <summary>The puff and the ping with which something comes to a halt.</summary>
    protected void Ping()
    {
        Emit("GudGud");
        Play("ps");
    }

    void StartBelt()
    {
        FlipLeverTo("leverOn");
        Play("belt");
        Burst("GudGud");
        // After the first pull the paused tweens carry on, and the same requests made again are dropped.
        Find("line").ResumeTweens();
        RunBelt(Find("line"));
        Wheels.ResumeTweens();
        Wheels.SpinWheels(speed: 100);
        Start(nameof(changeCocunuts));
    }

    void StopBelt()
    {
        FlipLeverTo("leverOff");
        Silence("belt");
        Ping();
        LowerMachines();
        Start(nameof(offWheels));
    }

    /// <summary>The other position shows, but takes no press until it is offered.</summary>
    void FlipLeverTo(string position)
    {
        TakePress("Hit1");
        Find("hand11").Hide();
        Find(position).Show();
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

    void TakePress(params ReadOnlySpan<string> sparkles)
    {
        Play("click");
        Emit(sparkles);
        Owner.DisableCollider();
        Owner.Hide();
    }
}
