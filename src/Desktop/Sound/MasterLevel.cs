namespace BeanToBite.Desktop;

/// <summary>
/// The last stage before the speakers. It lifts the mix to the level at which players set their machines, and holds the
/// peaks of sounds that meet under a ceiling without cutting them off: it looks a little ahead, so that it eases down
/// before a loud moment arrives, and lets go slowly, so that a tap on top of the music does not make the music pump.
/// Whatever it is given, nothing leaves it above the ceiling, and a frame that is not a number leaves it as silence.
/// </summary>
public sealed class MasterLevel
{
    /// <summary>About 9 dB, which the clips leave room for: alone, none of them comes near the ceiling.</summary>
    public const float Gain = 2.9f;

    /// <summary>About -1.5 dB of full scale, which keeps the peaks between samples under -1 dB too.</summary>
    public const float Ceiling = 0.84f;

    /// <summary>In frames, about 1.5 ms: the time over which it eases down. A power of two, for the ring's sake.</summary>
    const int Ahead = 64;

    /// <summary>In frames: how much later than the mixer's frames the speakers' come out.</summary>
    public const int Delay = Ahead - 1;

    /// <summary>Per frame, for letting go over about a fifth of a second.</summary>
    const float LetGo = 1 / (0.2f * Mixer.Rate);

    /// <summary>Far deeper than the clips ever ask it to go. Beneath it, the running sum of the window is too coarse for the
    /// share it must let through, and is added up afresh.</summary>
    const double Deep = 0.01 * Ahead;

    static readonly Vector2 Highest = new(Ceiling), Lowest = -Highest;

    readonly Vector2[] waiting = new Vector2[Ahead];
    readonly float[] allowed = new float[Ahead];
    readonly float[] held = new float[Ahead];
    int at, lowestAt;
    float lowest = 1, envelope = 1;
    double heldSum = Ahead;

    public MasterLevel()
    {
        Array.Fill(allowed, 1);
        Array.Fill(held, 1);
    }

    /// <summary>Replaces the mixed frames by what the speakers play, <see cref="Delay"/> frames later.</summary>
    public void Apply(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            Vector2 loud = frame * Gain;
            // Not a number, or too loud to be one once lifted: as silence it can neither come out nor hold the envelope down.
            if (!float.IsFinite(loud.X) || !float.IsFinite(loud.Y))
            {
                loud = Vector2.Zero;
            }

            float peak = MathF.Max(MathF.Abs(loud.X), MathF.Abs(loud.Y));
            // Aiming a hair under the ceiling, so that rounding cannot lift a frame over it.
            float allow = peak > Ceiling ? 0.9999f * Ceiling / peak : 1;
            waiting[at] = loud;
            allowed[at] = allow;
            if (allow <= lowest)
            {
                (lowest, lowestAt) = (allow, at);
            }
            else if (lowestAt == at)
            {
                FindLowest();
            }

            // Down at once to what the coming frames allow, and back up slowly; the average over the window turns the way
            // down into a ramp that has arrived by the time the loud frame goes out.
            envelope = lowest < envelope ? lowest : envelope + (lowest - envelope) * LetGo;
            heldSum += envelope - held[at];
            held[at] = envelope;
            if (heldSum < Deep)
            {
                heldSum = Sum(held);
            }

            at = (at + 1) & (Ahead - 1);
            // Whatever still gets past, such as a share too fine for a float to hold, is cut off.
            frame = Vector2.Clamp(waiting[at] * (float)Math.Min(heldSum / Ahead, 1), Lowest, Highest);
        }
    }

    static double Sum(float[] values)
    {
        double sum = 0;
        foreach (float value in values)
        {
            sum += value;
        }

        return sum;
    }

    void FindLowest()
    {
        (lowest, lowestAt) = (allowed[at], at);
        for (int i = 0; i < Ahead; i++)
        {
            if (allowed[i] < lowest)
            {
                (lowest, lowestAt) = (allowed[i], i);
            }
        }
    }
}
