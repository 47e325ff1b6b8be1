namespace BeanToBite.Desktop;

/// <summary>
/// The last stage before the speakers. It lifts the mix to the level at which players set their machines, and holds the
/// peaks of sounds that meet under a ceiling without cutting them off: it looks a little ahead, so that it eases down
/// before a loud moment arrives, and lets go slowly, so that a tap on top of the music does not make the music pump.
/// It judges the wave between the samples too, read four times as finely, since a converter's wave crests between them:
/// a loud, sharp sound can crest well above its loudest sample. Whatever it is given, nothing leaves it above the ceiling,
/// and a frame that is not a number leaves it as silence.
/// </summary>
public sealed class MasterLevel
{
    /// <summary>About 9 dB, which the clips leave room for: alone, none of them comes near the ceiling.</summary>
    public const float Gain = 2.9f;

    /// <summary>
    /// About -1.5 dB of full scale, on the samples and between them: half a decibel under the -1 dB that the loudness guide
    /// allows, for a meter that reads the wave a little differently and for the level changing as the wave crests.
    /// </summary>
    public const float Ceiling = 0.84f;

    /// <summary>In frames, about 1.5 ms: the time over which it eases down. A power of two, for the ring's sake.</summary>
    const int Ahead = 64;

    /// <summary>
    /// Samples on each side of a point between two that the point is read from; as many again come in before the point can be
    /// judged. A shorter reach reads the crests of a sound near the top of the rate too low, such as those at a square wave's
    /// edges, which a player's converter, reading far further, makes in full.
    /// </summary>
    const int Reach = 16;

    /// <summary>The lifted frames that the points between samples are read from, newest last; a power of two, for the ring's sake.</summary>
    const int Read = 32;

    /// <summary>In frames: how much later than the mixer's frames the speakers' come out.</summary>
    public const int Delay = Ahead - 1 + Reach;

    /// <summary>Per frame, for letting go over about a fifth of a second.</summary>
    const float LetGo = 1 / (0.2f * Mixer.Rate);

    /// <summary>Far deeper than the clips ever ask it to go. Beneath it, the running sum of the window is too coarse for the
    /// share it must let through, and is added up afresh.</summary>
    const double Deep = 0.01 * Ahead;

    /// <summary>A quarter, a half and three quarters of the way from one sample to the next.</summary>
    static readonly float[][] Phases = BetweenSamples.Weights(Reach, 4);

    static readonly Vector2 Highest = new(Ceiling), Lowest = -Highest;

    readonly Vector2[] waiting = new Vector2[Ahead];
    readonly float[] allowed = new float[Ahead];
    readonly float[] held = new float[Ahead];
    readonly Vector2[] lifted = new Vector2[Read];
    int at, lowestAt, liftedAt;
    float lowest = 1, envelope = 1, crestBefore;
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

            loud = Judged(loud, out float peak);
            // NaN, where crests too loud for a float meet, is as loud as can be.
            float allow = peak <= Ceiling ? 1 : float.IsNaN(peak) ? 0 : Ceiling / peak;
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
            // Whatever still gets past, such as a share rounded up by a hair, is cut off.
            frame = Vector2.Clamp(waiting[at] * (float)Math.Min(heldSum / Ahead, 1), Lowest, Highest);
        }
    }

    /// <summary>
    /// Takes in the newest frame and gives back the one whose wave on both sides is now known, <see cref="Reach"/> frames
    /// older, with the highest the wave comes on it and between it and its neighbours, on either channel.
    /// </summary>
    Vector2 Judged(Vector2 newest, out float peak)
    {
        lifted[liftedAt] = newest;
        liftedAt = (liftedAt + 1) & (Read - 1);
        int first = liftedAt - 2 * Reach;
        Vector2 judged = lifted[(first + Reach - 1) & (Read - 1)];
        float crestAfter = 0;
        foreach (float[] weights in Phases)
        {
            Vector2 point = Vector2.Zero;
            for (int k = 0; k < weights.Length; k++)
            {
                point += weights[k] * lifted[(first + k) & (Read - 1)];
            }

            crestAfter = MathF.Max(crestAfter, MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)));
        }

        peak = MathF.Max(MathF.Max(MathF.Abs(judged.X), MathF.Abs(judged.Y)), MathF.Max(crestBefore, crestAfter));
        crestBefore = crestAfter;
        return judged;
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
