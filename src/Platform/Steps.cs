namespace BeanToBite.Platform;

/// <summary>Game time is a whole number of steps, the same on every display.</summary>
public static class Steps
{
    public const int PerSecond = 60;

    /// <summary>The length of one step.</summary>
    public const float Seconds = 1f / PerSecond;

    /// <summary>The steps it takes for so many seconds to pass. The margin keeps 0.1f s from rounding up to seven.</summary>
    public static int In(float seconds) => seconds <= 0 ? 0 : Math.Max(1, (int)Math.Ceiling(seconds * (double)PerSecond - 0.001));
}
