namespace BeanToBite.Game;

/// <summary>A belt that runs under machines with start and stop buttons.</summary>
public abstract class MachineBeltScene : PulseBeltScene
{
    /// <summary>A button's face while its machine rests, and while it works.</summary>
    public required Sprite on, off;

    protected override void AfterStop() => Start(nameof(MoveHand1));

    /// <summary>Offers the first machine's button.</summary>
    protected abstract Routine MoveHand1();

    /// <summary>Takes a press on a machine's button. The first starts its work and the second stops it, each with its own sparkle.</summary>
    protected void SwitchMachine(string button, ref bool startsNext, (string Sparkle, string Routine) work, (string Sparkle, string Routine) stop)
    {
        TakePress(button);
        var starts = FirstPress(ref startsNext);
        var (sparkle, routine) = starts ? work : stop;
        Emit(sparkle);
        Find(button).SetSprite(starts ? off : on);
        Start(routine);
    }
}
