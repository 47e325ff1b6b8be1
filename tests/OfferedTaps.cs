namespace BeanToBite.Tests;

static class OfferedTaps
{
    /// <summary>Waits until the child is offered the control, and taps it.</summary>
    public static void TapWhenOffered(this Session game, string control)
    {
        try
        {
            game.WaitUntil(() => Offer.AllIn(game.World).Exists(offer => offer.Control.Name == control));
        }
        catch (PlaytestFailure)
        {
            throw new PlaytestFailure($"{control} is not offered; on offer: {string.Join(", ", Offer.AllIn(game.World).Select(offer => offer.Control.Name))}");
        }

        game.Tap(control);
    }
}
