namespace BeanToBite.Desktop;

/// <summary>Says how many sixtieths of a second the game owes, however often it is asked.</summary>
public sealed class StepClock
{
    /// <summary>After a stall the game makes up this many steps at most, and forgets the rest.</summary>
    public const int MostStepsAtOnce = 5;

    long stepsCounted;

    /// <param name="now">The time since the game began.</param>
    public int TakeSteps(TimeSpan now)
    {
        long reached = now.Ticks * Steps.PerSecond / TimeSpan.TicksPerSecond;
        long due = reached - stepsCounted;
        stepsCounted = reached;
        return (int)Math.Min(due, MostStepsAtOnce);
    }

    public TimeSpan UntilNextStep(TimeSpan now) =>
        TimeSpan.FromTicks(Math.Max(0, (stepsCounted + 1) * TimeSpan.TicksPerSecond / Steps.PerSecond + 1 - now.Ticks));
}
