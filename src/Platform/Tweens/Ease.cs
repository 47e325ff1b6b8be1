namespace BeanToBite.Platform;

/// <summary>The 33 curves of a tween. Their numbers are fixed: the families come in threes, and linear is 21.</summary>
public enum Ease
{
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    SineIn, SineOut, SineInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircIn, CircOut, CircInOut,
    Linear,
    Spring,
    BounceIn, BounceOut, BounceInOut,
    BackIn, BackOut, BackInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    Punch,
}

public static class Curves
{
    /// <summary>How far along the way a tween is when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t)
    {
        // A punch strikes out and comes back; every other curve arrives.
        if (ease == Ease.Punch)
            return t >= 1 ? 0 : Ringing(t, 3) * MathF.Pow(2, -6 * t);
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        if (ease == Ease.Spring)
            return 1 - MathF.Pow(1 - t, 3) * MathF.Cos(t * t * 6 * MathF.PI);

        var form = (ease - (ease < Ease.Linear ? Ease.QuadIn : Ease.BounceIn)) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuartIn => MathF.Pow(t, 4),
        Ease.QuintIn => MathF.Pow(t, 5),
        Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.ExpoIn => MathF.Pow(2, 10 * (t - 1)),
        Ease.CircIn => 1 - MathF.Sqrt(1 - t * t),
        Ease.BounceIn => BallHeight(1 - t),
        Ease.BackIn => t * t * (2.7f * t - 1.7f),
        _ => MathF.Pow(2, 10 * (t - 1)) * Ringing(t, 3.25f),
    };

    static float Ringing(float t, float swings) => MathF.Sin(t * swings * MathF.Tau);

    /// <summary>A ball dropped from height 1 that bounces three times, each flight half as long as the one before.</summary>
    static float BallHeight(float t)
    {
        var (time, halfFlight) = (t * 2.75f, 1f);
        while (time > halfFlight && halfFlight > 0.2f)
        {
            time -= halfFlight * 1.5f;
            halfFlight /= 2;
        }

        return halfFlight * halfFlight - time * time;
    }
}
