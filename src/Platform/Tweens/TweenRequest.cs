namespace BeanToBite.Platform;

public enum Loop
{
    None,

    /// <summary>Jumps back to where it began and runs again.</summary>
    Repeat,

    /// <summary>Runs back and forth.</summary>
    PingPong,
}

enum TweenKind
{
    Move,
    Scale,
    Rotate,
    Spin,
    Shake,
}

/// <summary>How a tween runs: for a time or at a speed (1 s with neither), after a delay that every cycle waits again.</summary>
readonly record struct Timing(float? Seconds, float? Speed, float Delay, Ease Ease, Loop Loop, Action? Then);

/// <summary>Everything that was asked of a tween. An axis without a target is left alone; angles are the z axis.</summary>
readonly record struct TweenRequest(TweenKind Kind, float? X, float? Y, float? Z, bool Local, Timing Timing);
