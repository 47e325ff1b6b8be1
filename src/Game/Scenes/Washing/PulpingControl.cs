namespace BeanToBite.Game;

/// <summary>What the controls of the two pulping scenes share.</summary>
public abstract class PulpingControl : LeverControl
{
    const int LastPull = 2;

    /// <summary>The name of the scene's "next" button.</summary>
    protected abstract string NextButton { get; }

    /// <summary>The second pull carries the product a little way on, and ends the scene's work.</summary>
    protected override Routine changeCocunuts()
    {
        Pulls++;
        yield return Wait(1);
        if (Pulls != LastPull)
            yield break;

        Silence("belt");
        Ping();
        DropNextButton();
        yield return Wait(2.5f);
        Start(nameof(offWheels));
        Find("line").PauseTweens();
    }

    protected void DropNextButton() => Find(NextButton).Move(y: NextY, seconds: 0.1f, ease: Ease.BounceOut);
}
