namespace BeanToBite.Platform;

/// <summary>What a routine waits for: a number of steps (none goes straight on), or the end of another routine.</summary>
public readonly record struct Pause(int Steps, Routine? Part = null);
