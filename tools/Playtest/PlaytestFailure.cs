namespace BeanToBite.Playtest;

/// <summary>The game logged an error, came to a dead end, or let the child down in some other way.</summary>
public sealed class PlaytestFailure(string message) : Exception(message)
{
    /// <summary>A play paints nothing and hears nothing, so broken art or sound would otherwise pass unseen.</summary>
    /// <exception cref="PlaytestFailure">A line for each fault.</exception>
    public static void UnlessContentIsWhole(ContentLibrary content)
    {
        if (content.FindFaults(GameSetup.Catalog) is [_, ..] faults)
            throw new PlaytestFailure(string.Join('\n', faults));
    }
}
