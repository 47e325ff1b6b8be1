namespace BeanToBite.Game;

/// <summary>
/// The belt feeds the cherries into the pulper, whose drum rocks until it is stopped. A wagon of beans, "coffee1", rolls out,
/// and a tap on the bell, "wall1", sends it on.
/// </summary>
[Finds("coffee1", "load", "machine1", "pulpByMachineButton")]
[Finds<Animation>("rider1", "rider2", "rider3", "rider4")]
[Finds<Collider, SpriteRenderer>("btnOff1")]
[Finds<SpriteRenderer>("btnOn1", "hand2")]
[Finds<Collider, Animation>("wall1")]
[Finds<SoundSource>("awesome (1)", "belt", "click", "machineMove", "particle", "ps")]
[Finds<Particles>("Gud1", "GudGud", "Hit1", "Hit3")]
[Finds("w ({0})", From = 1, To = 17)]
public sealed class pulpByMachineButton : PulpingControl
{
    const float BellSwingsOutSeconds = 2;

    protected override string NextButton => "pulpByMachineButton";

    /// <summary>The cherries are in the machine, and it may be started.</summary>
    public void machineWork()
    {
        Log("done");
        // The cherries that rode in are out of sight in the drum now.
        Each("rider1", "rider2", "rider3", "rider4").StopAnimation();
        Start(nameof(offWheels));
        Ping();
        Find("load").Scale(1, 1, seconds: 0.5f, ease: Ease.BackOut);
        Offer("btnOn1", nameof(btnOnBlink));
    }

    protected override void Answer(string control)
    {
        base.Answer(control);
        if (control != "wall1")
            return;
        Play("click");
        Emit("Hit3");
        Owner.DisableCollider();
        Start(nameof(wall1Working));
    }

    protected override void RunBelt(SceneObject line) => line.MoveLocal(x: -24.69f, speed: BeltSpeed, then: machineWork);

    /// <summary>The drum rocks, and soon the machine may be stopped.</summary>
    protected override Routine btnOnWorking()
    {
        Burst("Gud1");
        Play("ps", "awesome (1)", "machineMove");
        Find("machine1").Rotate(0.86f, speed: 70, loop: Loop.PingPong);
        yield return Wait(2);
        Burst("Gud1");
        Play("ps");
        Offer("btnOff1", nameof(btnOffBlink));
    }

    /// <summary>The drum stands still and empties, and the wagon rolls out as far as the bell.</summary>
    protected override Routine btnOffWorking()
    {
        Find("machine1").PauseTweens();
        Find("load").Scale(0, 0, seconds: 1);
        yield return Wait(1);
        Silence("machineMove");
        RollWagonTo(3.42f);
        Find("wall1").EnableCollider();
        Find("hand2").Show();
    }

    /// <summary>The bell has been rung: the wagon rolls on and the scene's work is done, and the bell swings out.</summary>
    Routine wall1Working()
    {
        yield return Wait(0.1f);
        RollWagonTo(5.62f);
        Emit("GudGud");
        Find("hand2").Hide();
        DropNextButton();
        yield return Wait(BellSwingsOutSeconds);
        var bell = Find("wall1");
        // Stopped where it hangs straight, so that it does not jump.
        while (MathF.Abs(bell.LocalRotation) > 0.25f)
            yield return NextFrame;
        bell.StopAnimation();
    }

    void RollWagonTo(float x)
    {
        Find("coffee1").MoveLocal(x: x, speed: 1, ease: Ease.BounceOut);
        Play("ps", "awesome (1)");
    }
}
