namespace BeanToBite.Game;

/// <summary>A belt of the second half of the game, whose hand pulses on each control, and which is switched off at the end.</summary>
public abstract class PulseBeltScene : BeltScene
{
    protected override void OnStart()
    {
        base.OnStart();
        Hand.Place(Belt.ValveHint.X, Belt.ValveHint.Y).Pulse();
    }

    protected override void OfferValve() => Offer("valve", Belt.ValveHint.X, Belt.ValveHint.Y);

    /// <summary>The work on a batch is done, and the valve will carry it out.</summary>
    protected void OfferCarryOut()
    {
        ValveStartsNext = true;
        OfferValve();
    }

    /// <summary>Swaps or blanks the product while it is out of sight.</summary>
    protected virtual void ClearBatch() { }

    protected override Routine ResetProduct()
    {
        yield return Wait(0.1f);
        ClearBatch();
        yield return Wait(1);
    }

    protected override Routine FinishWork()
    {
        StopBelt();
        return base.FinishWork();
    }
}
