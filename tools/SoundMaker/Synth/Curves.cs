namespace BeanToBite.SoundMaker;

/// <summary>A gain or a pitch as it changes with the time in seconds.</summary>
internal delegate double Curve(double t);

internal static class Curves
{
    /// <summary>Smoothly from 0 to 1 as <paramref name="x"/> goes from 0 to 1.</summary>
    public static double Ease(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Falls from 1 to about a third in <paramref name="seconds"/>, and so on.</summary>
    public static Curve Decay(double seconds) => t => Math.Exp(-t / seconds);

    public static Curve Glide(double from, double to, double seconds) => t => from * Math.Pow(to / from, Ease(t / seconds));

    /// <summary>Swings around <paramref name="middle"/> by a share of it. A loop needs a whole number of swings.</summary>
    public static Curve Sway(double middle, double share, double perSecond) => t => middle * (1 + (share * Sine(perSecond * t)));

    public static double Between(this Random dice, double low, double high) => low + ((high - low) * dice.NextDouble());
}
