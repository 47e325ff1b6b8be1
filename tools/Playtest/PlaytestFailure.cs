namespace BeanToBite.Playtest;

/// <summary>The game logged an error, came to a dead end, or let the child down in some other way.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
