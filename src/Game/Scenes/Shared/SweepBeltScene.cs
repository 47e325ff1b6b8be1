namespace BeanToBite.Game;

/// <summary>A belt of the first half of the game, whose hand sweeps up to each control.</summary>
public abstract class SweepBeltScene : BeltScene
{
    protected override bool HandSweeps => true;

    protected override void OnStart()
    {
        base.OnStart();
        Hand.Sweep(Belt.ValveHint.X, Belt.ValveHint.Y);
    }

    /// <summary>The hand is still below the valve from the last press.</summary>
    protected override void OfferValve()
    {
        Hand.Show().Sweep(y: Belt.ValveHint.Y);
        Find("valve").EnableTap();
    }

    /// <summary>The work on a batch is done: the hand comes back from a start point, and the valve will carry the batch out.</summary>
    protected Routine OfferCarryOut(Vector2 handStart, float wait)
    {
        yield return Do(Hand.Turn(HintHand.PointsUp).SweepFrom(handStart, wait, Belt.ValveHint.X, Belt.ValveHint.Y));
        ValveStartsNext = true;
        Find("valve").EnableTap();
    }
}
