namespace BeanToBite.Desktop;

/// <summary>One playing clip. It never falls silent or comes back at a stroke, which would click, but over a few milliseconds.</summary>
struct Voice(int number, Recording recording, float volume, bool loops)
{
    const float FadePerFrame = 1 / (0.008f * Mixer.Rate);

    double position;
    float fade = 1;

    public readonly int Number => number;

    public bool Held { get; set; }

    public bool Stopped { get; set; }

    public readonly bool IsOver => (Stopped && fade == 0) || position >= recording.Frames;

    /// <summary>Adds the next stretch of the clip to the frames; <paramref name="resting"/> holds it for this stretch.</summary>
    public void AddTo(Span<Vector2> frames, bool resting)
    {
        float change = Held || Stopped || resting ? -FadePerFrame : FadePerFrame;
        double pace = (double)recording.Rate / Mixer.Rate;
        int length = recording.Frames;
        for (int i = 0; i < frames.Length && position < length; i++)
        {
            fade = Math.Clamp(fade + change, 0, 1);
            if (fade == 0)
            {
                return;
            }

            frames[i] += Sample() * (fade * volume / -short.MinValue);
            position += pace;
            if (loops && position >= length)
            {
                position %= length;
            }
        }
    }

    /// <summary>Between two frames, follows a curve through the four nearest; in a loop these may lie across the seam.</summary>
    readonly Vector2 Sample()
    {
        int index = (int)position;
        float t = (float)(position - index);
        Vector2 b = Frame(index);
        if (t == 0)
        {
            return b;
        }

        Vector2 a = Frame(index - 1), c = Frame(index + 1), d = Frame(index + 2);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    readonly Vector2 Frame(int index)
    {
        int length = recording.Frames, channels = recording.Channels;
        int first = channels * (loops ? (index + length) % length : Math.Clamp(index, 0, length - 1));
        return new(recording.Samples[first], recording.Samples[first + channels - 1]);
    }
}
