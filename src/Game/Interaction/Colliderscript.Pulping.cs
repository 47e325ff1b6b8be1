namespace BeanToBite.Game;

// The lever scenes.
public sealed partial class Colliderscript
{
    Routine BagReachesStopper()
    {
        yield return Wait(0.1f);
        Log("b");
        Log("enter stoper");
        Find("line").PauseTweens();
        Find("hand11").Show();
        Find("leverOn").EnableCollider();
    }

    /// <summary>The first four pieces drop onto the heap, and the fourth ends the peeling.</summary>
    Routine PulpPeeled(SceneObject pulp)
    {
        pulp.DisableCollider();
        yield return Wait(0.5f);
        pulp.SetParent(Find("main"));
        yield return Wait(0.1f);
        var peeled = ++State.peelerCount;
        Log($"count={peeled}");
        if (peeled is < 1 or > 4)
            yield break;

        Play("click5");
        var x = peeled switch { 1 => -2.92f, 2 => -2.62f, 3 => -2.32f, _ => -2.7f };
        pulp.MoveLocal(x, -2.64f, seconds: peeled == 1 ? 1 : 0.5f, ease: Ease.BounceOut);
        if (peeled == 4)
            PutThePeelerAway();
    }

    void PutThePeelerAway()
    {
        Find("hand2").Hide();
        Owner.RemoveDrag();
        Silence("peelSoundS");
        Owner.MoveLocal(x: -6.91f, seconds: 0.5f, ease: Ease.BounceOut);
        Find("btnOff1").EnableCollider();
        Find("btnOff1").Show();
        Start(nameof(btnOffBlink));
    }

    /// <summary>Draws the eye to the button that presses the peeled bean.</summary>
    Routine btnOffBlink() => Blinks.Button(Find("btnOff1"));
}
