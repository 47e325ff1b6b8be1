namespace BeanToBite.Game;

/// <summary>
/// Sits on every control of a lever scene, and acts on a press by its object's name. The lever is two objects in one place,
/// "leverOff" and "leverOn". A pressed control takes itself away until a later step offers it again.
/// </summary>
[Finds("line", "w")]
[Finds<Collider, SpriteRenderer>("btnOff1")]
[Finds<SpriteRenderer>("btnOn11", "hand11", "leverOn")]
[Finds<Collider, SpriteRenderer>("leverOff")]
[Finds<SoundSource>("belt", "click", "machineMove", "particle", "ps")]
[Finds<Particles>("GudGud", "Hit1", "Hit3")]
[Finds<Collider, SpriteRenderer>("btnOn1")]
// A press takes the lever's own collider and picture away.
[Finds<Collider, SpriteRenderer>(Own = true)]
public abstract partial class LeverControl : GameScript, IPointerHandler
{
    protected const float BeltSpeed = 3, MachineSpeed = 5;

    /// <summary>The world y at which the "next" button comes to rest.</summary>
    protected const float NextY = 0.83f;

    /// <summary>Raised at every press, and at every release.</summary>
    public event Action? ActionDownEvent, ActionUpEvent;

    /// <summary>Never raised, since a control does not follow the pointer.</summary>
    public event Action? ActionMoveEvent { add { } remove { } }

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

    /// <summary>Counts a pull of the lever, and does what follows from it.</summary>
    protected abstract Routine changeCocunuts();

    /// <summary>The belt's wheels come to rest.</summary>
    protected Routine offWheels()
    {
        yield return Wait(0.1f);
        Wheels.PauseTweens();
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

    void TakePress(params ReadOnlySpan<string> sparkles)
    {
        Play("click");
        Emit(sparkles);
        Owner.DisableCollider();
        Owner.Hide();
    }
}
