namespace BeanToBite.Game;

/// <summary>
/// The belt brings a big cherry, "bag1", under the press, which splits its skin. The child peels off the pulp, and a second
/// press leaves the clean bean, "bag2". The stopper and the peeling are rules of <see cref="Colliderscript"/>.
/// </summary>
[Finds("machine1", "pulpOpeingButton", "skinOpened")]
[Finds<Collider>("peeler")]
[Finds<SpriteRenderer>("bag1", "bag2", "btnOn1", "hand11")]
[Finds<Collider, SpriteRenderer>("leverOff")]
[Finds<SoundSource>("belt", "click", "machineMove", "particle", "ps")]
[Finds<Particles>("Gud1", "Gud2")]
[Finds("w ({0})", From = 1, To = 17)]
// The stopper holds the cherry under the press, as a rule of Colliderscript.
[Finds<Colliderscript>("stoper11")]
public sealed class pulpOpening_button : PulpingControl
{
    /// <summary>The press's y over the waiting cherry, down on it, and clear of the peeler.</summary>
    const float ReadyY = 3.85f, DownY = 3.09f, ClearY = 3.95f;

    protected override string NextButton => "pulpOpeingButton";

    SceneObject Press => Find("machine1");

    protected override void LowerMachines() => Lower(Press, ReadyY);

    /// <summary>The press opens the cherry, and the peeler slides in.</summary>
    protected override Routine btnOnWorking()
    {
        Burst("Gud1");
        Press.Move(y: DownY, speed: MachineSpeed);
        yield return Wait(2);
        Find("skinOpened").Scale(y: 1, seconds: 0.001f);
        Find("bag1").Hide();
        yield return Wait(1);
        Press.Move(y: ClearY, speed: 2, ease: Ease.BackOut);
        // Caught on its way in, the peeler would go back to where it was caught, which may be all but out of the picture.
        Find("peeler").Move(x: -3.07f, speed: 2, ease: Ease.BackOut, then: () => Find("peeler").EnableCollider());
        Burst("Gud1");
    }

    /// <summary>The press rubs the peeled bean clean, and the lever will carry it on.</summary>
    protected override Routine btnOffWorking()
    {
        yield return Wait(1);
        Press.MoveLocal(y: DownY, speed: MachineSpeed);
        yield return Wait(2);
        Find("skinOpened").MoveLocal(y: 0, seconds: 0.001f);
        Find("bag2").Show();
        yield return Wait(0.1f);
        Press.MoveLocal(y: ClearY, speed: MachineSpeed);
        Burst("Gud2");
        againBelt();
    }
}
